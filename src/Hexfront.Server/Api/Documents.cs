using System.Text.Json;

namespace Hexfront.Server.Api;

/// <summary>Passes the documents that are nested in messages to and from the model's readers and writers.</summary>
static class Documents
{
    /// <exception cref="BackendException">The model refuses the document.</exception>
    public static T Read<T>(RawJson document, ReasonCode reason) where T : IJsonRecord<T> =>
        Refuse.UnlessReadable(reason, () =>
        {
            using var parsed = document.TakeParsed() ?? JsonDocument.Parse(document.Utf8);
            return JsonMembers.Read(parsed.RootElement, T.Read);
        });

    public static RawJson ToDocument(this IJsonWritable record) => new(record.ToJson());
}
