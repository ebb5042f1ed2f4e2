/*
 * Cuts a name to a number of characters and marks the cut with a suffix.
 */
namespace Hexfront.BattleHud.Intel;

/// <summary>Shortens the names that players choose.</summary>
public static class UserNameFormatter
{
    public static string Clip(string? name, int maxCharacterAmount, string clippedNameSuffix)
    {
        if (name is null || name.Length <= maxCharacterAmount)
        {
            return name ?? "";
        }

        // Cutting inside a surrogate pair would leave half a character, so a 16-character limit
        // then keeps 15.
        var splitsAPair = maxCharacterAmount > 0 && char.IsHighSurrogate(name[maxCharacterAmount - 1]);
        return name[..(maxCharacterAmount - (splitsAPair ? 1 : 0))] + clippedNameSuffix;
    }
}
