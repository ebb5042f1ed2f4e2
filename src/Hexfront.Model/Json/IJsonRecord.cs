namespace Hexfront.Model.Json;

/// <summary>A type that converts itself to and from a JSON object, with fixed keys and enumerations by name.</summary>
public interface IJsonRecord<out TSelf>
    where TSelf : IJsonRecord<TSelf>
{
    /// <exception cref="HXDataException">The object is not a valid record of this type.</exception>
    static abstract TSelf Read(JsonMembers json);

    /// <summary>Writes the members; the caller writes the braces around them.</summary>
    void Write(JsonWriter json);
}
