namespace Hexfront.Backend.Contract;

/// <summary>Gives every player one of the game's portraits, for good.</summary>
public static class Avatars
{
    const int Count = 12;

    /// <summary>The name of the player's sprite in the game's interface atlas.</summary>
    public static string Of(string profileId) => $"Avatar_{profileId.Sum(digit => digit) % Count}";
}
