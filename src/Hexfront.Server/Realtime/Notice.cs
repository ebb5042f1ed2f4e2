namespace Hexfront.Server.Realtime;

/// <summary>Something for one player's sockets, in whichever server process they are.</summary>
/// <param name="ProfileId">The player.</param>
/// <param name="Changed">A match that has changed.</param>
/// <param name="RevokedTokenHash">A session that has ended, and whose sockets must close.</param>
sealed record Notice(string ProfileId, MatchKey? Changed = null, string? RevokedTokenHash = null);
