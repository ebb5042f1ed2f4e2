using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hexfront.Backend.Contract;

/// <summary>What both ends agree on beneath the messages: the JSON dialect, the fixed paths and the limits.</summary>
public static class Wire
{
    public const string RealtimePath = "api/realtime";
    public const string UploadPath = "api/files/";
    public const string MinimapFolder = "minimaps/";
    public const int MaxMinimapBytes = 1024 * 1024;

    /// <summary>The longest argument of any operation: one that carries a match state or a map.</summary>
    public const int MaxArgumentBytes = 8 * 1024 * 1024;

    /// <summary>
    /// The longest name that a published map may have, in UTF-16 units: the editor's own names have at most 22, and
    /// every list and post that shows one has room for this many.
    /// </summary>
    public const int LongestMapName = 24;

    /// <summary>
    /// Strict on reading: a missing key, null where a value is needed, or a value of another type (such as a number
    /// in a string) is an error.
    /// </summary>
    public static JsonSerializerOptions Json { get; } = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        // Deeper than the 64 levels that a stored document may have, so that no document can spoil a reply around it.
        MaxDepth = 80,
        Converters = { new TextConverter() },
    };

    /// <summary>The name under which the next picture of a map at this version is uploaded.</summary>
    public static string MinimapName(string entityId, int version) => $"{entityId}-{version + 1}.png";

    /// <summary>Whether passwords and tokens may travel to an address: over TLS, or within this machine.</summary>
    public static bool IsSecure(Uri address) =>
        address.IsAbsoluteUri
        && (address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback));

    /// <summary>
    /// Refuses the NUL character, which no text of ours holds and PostgreSQL cannot store, and a value that is no text.
    /// </summary>
    sealed class TextConverter : JsonConverter<string>
    {
        public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.String && reader.GetString() is { } text && !text.Contains('\0')
                ? text
                : throw new JsonException();

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value);
    }
}
