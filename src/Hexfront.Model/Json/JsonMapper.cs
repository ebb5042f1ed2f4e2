using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hexfront.Model.Json;

/// <summary>
/// The compact form of list files, unit data and match summaries: read-only properties first, then the others as
/// declared, enumerations as numbers. On reading, a missing key keeps its default and an unknown key is skipped.
/// </summary>
public static class JsonMapper
{
    static readonly JsonSerializerOptions Options = new()
    {
        RespectNullableAnnotations = true,
        Converters = { new KnownEnumConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { PutReadOnlyFirst, RefuseNullItems } },
    };

    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <exception cref="HXDataException">The text is not a valid <typeparamref name="T"/>.</exception>
    public static T FromJson<T>(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("The document is null.");
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            throw new HXDataException($"The document cannot be read: {error.Message}", error);
        }
    }

    static void PutReadOnlyFirst(JsonTypeInfo type)
    {
        foreach (var property in type.Properties.Where(property => property.Set is null))
        {
            property.Order = -1;
        }
    }

    // Nullable annotations do not reach the items of a collection.
    static void RefuseNullItems(JsonTypeInfo type)
    {
        if (type.Kind is JsonTypeInfoKind.Enumerable or JsonTypeInfoKind.Dictionary && type.CreateObject is not null)
        {
            type.OnDeserialized = collection =>
            {
                var items = (collection as IDictionary)?.Values ?? (IEnumerable)collection;
                if (items.Cast<object?>().Contains(null))
                {
                    throw new JsonException("A list holds null.");
                }
            };
        }
    }

    sealed class KnownEnumConverter : JsonConverter<Enum>
    {
        public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

        public override Enum Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            Enum.ToObject(typeToConvert, reader.GetInt32()) is Enum value && Enum.IsDefined(typeToConvert, value)
                ? value
                : throw new JsonException($"Unknown {typeToConvert.Name}.");

        public override void Write(Utf8JsonWriter writer, Enum value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(Convert.ToInt32(value));
    }
}
