namespace Hexfront.Model.Json;

/// <summary>A type that writes itself as a JSON object, with fixed keys and enumerations by name.</summary>
public interface IJsonWritable
{
    /// <summary>Writes the members; the caller writes the braces around them.</summary>
    void Write(JsonWriter json);
}
