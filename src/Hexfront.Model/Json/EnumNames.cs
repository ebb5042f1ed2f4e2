using System.Collections.Frozen;
using System.Globalization;

namespace Hexfront.Model.Json;

/// <summary>The exact names of an enumeration. The framework's parser also takes lists and padding.</summary>
static class EnumNames<T>
    where T : struct, Enum
{
    static readonly FrozenDictionary<string, T> Values =
        Enum.GetNames<T>().ToFrozenDictionary(name => name, Enum.Parse<T>, StringComparer.Ordinal);

    /// <summary>Takes a name, or a decimal number whether or not it has a name.</summary>
    public static bool TryParse(string text, out T value) =>
        Values.TryGetValue(text, out value)
        || (int.TryParse(text, NumberStyles.AllowLeadingSign, null, out _) && Enum.TryParse(text, out value));
}
