using System.Text.Json;

namespace Hexfront.Model.Json;

/// <summary>Gives every <see cref="IJsonRecord{TSelf}"/> its conversions to and from whole documents.</summary>
public static class JsonRecords
{
    public static string ToJson(this IJsonWritable record) => JsonWriter.ToText(record.Write);

    extension<T>(T)
        where T : IJsonRecord<T>
    {
        /// <exception cref="HXDataException">The text is not a valid record of this type.</exception>
        public static T FromJson(string text) => JsonMembers.Parse(text, T.Read);

        /// <summary>Reads a record that is nested in a larger document.</summary>
        /// <exception cref="HXDataException">The element is not a valid record of this type.</exception>
        public static T FromJson(JsonElement element) => JsonMembers.Read(element, T.Read);
    }
}
