using System.Diagnostics.CodeAnalysis;

namespace Hexfront.Model;

/// <summary>A map, game, event or list is missing, damaged or does not fit the match, and has been refused.</summary>
public sealed class HXDataException(string message, Exception? cause = null) : Exception(message, cause)
{
    public static void ThrowUnless([DoesNotReturnIf(false)] bool condition, string message)
    {
        if (!condition)
        {
            throw new HXDataException(message);
        }
    }
}
