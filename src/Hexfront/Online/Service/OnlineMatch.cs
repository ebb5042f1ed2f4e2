using Hexfront.Backend.Contract;
using Hexfront.Model.Json;
using Hexfront.Model.Records;

namespace Hexfront.Online.Service;

/// <summary>A match record with its documents read. The game is null in lists, and until it has been built.</summary>
public sealed record OnlineMatch(
    MatchKey Key,
    ulong Version,
    MatchStatus Status,
    string CurrentPlayer,
    HXGameConfig Summary,
    HXGame? Game,
    DateTimeOffset UpdatedAt)
{
    public static OnlineMatch Read(MatchRecord record)
    {
        var summary = JsonMapper.FromJson<HXGameConfig>(record.Summary.ToString());
        (summary.OwnerId, summary.GameId, summary.PlayMode) = (record.OwnerId, record.MatchId, HXPlayMode.Online);
        return new(
            new MatchKey(record.OwnerId, record.MatchId),
            record.Version,
            record.Status.Status,
            record.Status.CurrentPlayer,
            summary,
            ReadGame(record.MatchState),
            HXUtility.FromUnixTime(record.UpdatedAt));
    }

    /// <summary>
    /// Whether the match waits for this player, who has neither played in it nor answered its invitation.
    /// </summary>
    public bool IsInvitationFor(string profileId) =>
        Status == MatchStatus.Pending
        && CurrentPlayer == profileId
        && Key.OwnerId != profileId
        && Summary.GetPlayerConfig(profileId) is { Status: HXPlayerConfigStatus.Filled, LastTurnSaveViewed: 0 };

    /// <summary>
    /// Whatever the document says, it is an online game: a local one would be saved under another's id.
    /// </summary>
    internal static HXGame? ReadGame(RawJson? document)
    {
        var game = document is null ? null : HXGame.FromJson(document.ToString());
        game?.PlayMode = HXPlayMode.Online;
        return game;
    }
}
