namespace Hexfront.Model.Json;

/// <summary>A type that can be read back from the JSON object that it writes.</summary>
public interface IJsonRecord<out TSelf> : IJsonWritable
    where TSelf : IJsonRecord<TSelf>
{
    /// <exception cref="HXDataException">The object is not a valid record of this type.</exception>
    static abstract TSelf Read(JsonMembers json);
}
