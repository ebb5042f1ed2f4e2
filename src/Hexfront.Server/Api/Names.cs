namespace Hexfront.Server.Api;

/// <summary>The rules for the names of players and maps, which other players will see and search for.</summary>
static class Names
{
    /// <summary>Completes a LIKE comparison with a pattern from <see cref="Containing"/>.</summary>
    public const string Escape = "ESCAPE '!'";

    public static string Checked(string? name, int shortest, int longest)
    {
        var trimmed = name?.Trim() ?? "";
        Refuse.Unless(
            trimmed.Length >= shortest && trimmed.Length <= longest && !trimmed.Any(char.IsControl),
            ReasonCode.InvalidName,
            $"A name has {shortest} to {longest} printable characters.");
        return trimmed;
    }

    /// <summary>
    /// What a name is sorted and searched by. The two databases fold case differently, so we do it here.
    /// </summary>
    public static string Key(string name) => name.ToLowerInvariant();

    /// <summary>A LIKE pattern for the keys that hold a text, in which wildcards stand for themselves.</summary>
    public static string Containing(string text) =>
        $"%{Key(text.Trim()).Replace("!", "!!").Replace("%", "!%").Replace("_", "!_")}%";
}
