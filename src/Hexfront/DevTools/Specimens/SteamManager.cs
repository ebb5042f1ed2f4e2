namespace Hexfront.DevTools.Specimens;

/// <summary>Answers for a store client, of which this build has none.</summary>
public static class SteamManager
{
    /// <summary>Offered; nothing in the game reads it.</summary>
    public static bool Initialized => false;
}
