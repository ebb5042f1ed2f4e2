using System.Buffers;
using System.Globalization;
using System.Text;

namespace Hexfront.Server.Api;

/// <summary>
/// The rules for the names of players and maps, which other players will see and search for. A name that breaks them
/// is refused as it stands, never mended: the game keeps the name it sent in the states that it stores.
/// </summary>
static class Names
{
    /// <summary>Completes a LIKE comparison with a pattern from <see cref="Containing"/>.</summary>
    public const string Escape = "ESCAPE '!'";

    /// <summary>Enough for every script's accents; a tower of them is a way to spill over other text.</summary>
    public const int MostMarks = 3;

    /// <summary>Characters that draw nothing, though the categories call them letters or symbols.</summary>
    static readonly SearchValues<char> Blanks = SearchValues.Create(
        "\u115F\u1160\u3164\uFFA0\u2800\u034F\u17B4\u17B5\u180B\u180C\u180D\u180F");

    public static string Checked(string? name, int shortest, int longest)
    {
        Refuse.Unless(
            name is not null && IsAllowed(name, shortest, longest),
            ReasonCode.InvalidName,
            $"A name has {shortest} to {longest} characters, written in Unicode NFC: letters, digits, punctuation and "
            + $"symbols, with single spaces between words and at most {MostMarks} accents on a letter. Invisible, "
            + "formatting and control characters, and other spaces, are not allowed.");
        return name;
    }

    /// <summary>
    /// What a name is sorted, searched and told apart by: two names that differ only in case are the same. The two
    /// databases fold case differently, so we do it here.
    /// </summary>
    public static string Key(string name) => name.ToUpperInvariant().ToLowerInvariant();

    /// <summary>A LIKE pattern for the keys that hold a text, in which wildcards stand for themselves.</summary>
    public static string Containing(string text) =>
        $"%{Key(text.Trim()).Replace("!", "!!").Replace("%", "!%").Replace("_", "!_")}%";

    static bool IsAllowed(string name, int shortest, int longest)
    {
        if (name.Length < shortest || name.Length > longest || !IsWellFormed(name)
            || !name.IsNormalized(NormalizationForm.FormC) || name.AsSpan().ContainsAny(Blanks))
        {
            return false;
        }

        var (afterSpace, marks) = (true, 0);
        foreach (var rune in name.EnumerateRunes())
        {
            switch (Rune.GetUnicodeCategory(rune))
            {
                case UnicodeCategory.SpaceSeparator when rune.Value == ' ' && !afterSpace:
                    (afterSpace, marks) = (true, 0);
                    break;
                case UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark
                    when !afterSpace && ++marks <= MostMarks:
                    break;
                case UnicodeCategory.SpaceSeparator or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark
                    or UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate
                    or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned
                    or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator:
                    return false;
                default:
                    (afterSpace, marks) = (false, 0);
                    break;
            }
        }

        return !afterSpace;
    }

    /// <summary>Whether every surrogate has its partner.</summary>
    static bool IsWellFormed(string text)
    {
        for (var at = 0; at < text.Length; at++)
        {
            if (char.IsHighSurrogate(text[at]) && at + 1 < text.Length && char.IsLowSurrogate(text[at + 1]))
            {
                at++;
            }
            else if (char.IsSurrogate(text[at]))
            {
                return false;
            }
        }

        return true;
    }
}
