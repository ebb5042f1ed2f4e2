using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hexfront.Backend.Contract;

/// <summary>A game, map or summary nested in a message, kept as its text: only the game model can read it.</summary>
[JsonConverter(typeof(Converter))]
public sealed class RawJson(byte[] utf8)
{
    public RawJson(string text) : this(Encoding.UTF8.GetBytes(text))
    {
    }

    JsonDocument? parsed;

    public ReadOnlyMemory<byte> Utf8 => utf8;

    public override string ToString() => Encoding.UTF8.GetString(utf8);

    /// <summary>
    /// Hands over the parsed form that a <see cref="KeepingConverter"/> has kept, once; the taker disposes of it.
    /// </summary>
    public JsonDocument? TakeParsed() => Interlocked.Exchange(ref parsed, null);

    /// <summary>
    /// Reads a nested document and keeps it parsed as well, for a reader that would otherwise parse it again.
    /// </summary>
    public sealed class KeepingConverter : JsonConverter<RawJson>
    {
        public override RawJson Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var document = JsonDocument.ParseValue(ref reader);
            return new RawJson(JsonMarshal.GetRawUtf8Value(document.RootElement).ToArray()) { parsed = document };
        }

        public override void Write(Utf8JsonWriter writer, RawJson value, JsonSerializerOptions options) =>
            writer.WriteRawValue(value.Utf8.Span, skipInputValidation: true);
    }

    sealed class Converter : JsonConverter<RawJson>
    {
        public override RawJson Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            using var document = JsonDocument.ParseValue(ref reader);
            return new RawJson(JsonMarshal.GetRawUtf8Value(document.RootElement).ToArray());
        }

        public override void Write(Utf8JsonWriter writer, RawJson value, JsonSerializerOptions options) =>
            writer.WriteRawValue(value.Utf8.Span, skipInputValidation: true);
    }
}
