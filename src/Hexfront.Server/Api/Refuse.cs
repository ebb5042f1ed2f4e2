using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Hexfront.Server.Api;

/// <summary>Ends a request with a reason code. Whatever its transaction has changed is rolled back.</summary>
static class Refuse
{
    public static void Unless([DoesNotReturnIf(false)] bool condition, ReasonCode reason, string error)
    {
        if (!condition)
        {
            throw new BackendException(reason, error);
        }
    }

    public static BackendException NotFound(string what) => new(ReasonCode.NotFound, $"There is no such {what}.");

    /// <summary>Runs one of the model's readers over a document from outside.</summary>
    public static T UnlessReadable<T>(ReasonCode reason, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception e) when (e is HXDataException or JsonException)
        {
            throw new BackendException(reason, e.Message);
        }
    }
}
