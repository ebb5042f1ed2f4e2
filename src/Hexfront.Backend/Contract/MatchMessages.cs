using System.Text.Json.Serialization;

namespace Hexfront.Backend.Contract;

/// <summary>Names a match.</summary>
public sealed record MatchKey(string OwnerId, string MatchId);

/// <summary>Where a match stands.</summary>
[JsonConverter(typeof(UpperCaseNames<MatchStatus>))]
public enum MatchStatus
{
    Matching,

    /// <summary>In progress.</summary>
    Pending,
    Complete,

    /// <summary>Understood by the client, though this server never sends it.</summary>
    NotStarted,
}

/// <summary>A match's status and the player to move, who is "" unless it is in progress.</summary>
public sealed record MatchStanding(MatchStatus Status, string CurrentPlayer);

/// <summary>
/// A match. Its state is null in lists, and until the first seat has built the game. The game also takes a version
/// written as digits; the server reads no match record, so that leniency never reaches it.
/// </summary>
public sealed record MatchRecord(
    string OwnerId,
    string MatchId,
    [property: JsonNumberHandling(JsonNumberHandling.AllowReadingFromString)] ulong Version,
    MatchStanding Status,
    RawJson Summary,
    RawJson? MatchState,
    long UpdatedAt);

/// <summary>A player's matches, the latest first.</summary>
public sealed record MatchList(IReadOnlyList<MatchRecord> Matches);

/// <summary>Creates a match among friends. The three documents travel as JSON texts inside strings.</summary>
public sealed record NewMatch(string JsonOpponentIds, string JsonMatchState, string NextPlayer, string JsonSummary);

/// <summary>The new match; the result is always <see cref="Success"/>, as a refusal comes as a failure.</summary>
public sealed record CreatedMatch(string ScriptResult, MatchRecord MatchData)
{
    public const string Success = "SUCCESS";
}

/// <summary>All that is needed to open a match. The tile map is there for community maps only.</summary>
public sealed record MatchBundle(
    MatchRecord MatchData, RawJson? TileMap, bool ReplayAvailable, RawJson? LastViewedMatchState);

/// <summary>
/// Whether a replay is waiting. <paramref name="TurnEndEventId"/>, the last event of the last finished turn, lets a
/// device see that it is behind even when the replay went to another device or was lost on its way.
/// </summary>
public sealed record ReplayCheck(
    [property: JsonPropertyName("ReplayAvailable")] bool ReplayAvailable,
    [property: JsonPropertyName("LastEventId")] int LastEventId,
    [property: JsonPropertyName("OwnerId")] string OwnerId,
    [property: JsonPropertyName("MatchId")] string MatchId,
    [property: JsonPropertyName("TurnEndEventId")] int TurnEndEventId);

/// <summary>The array of events since the state that the caller last loaded or submitted.</summary>
public sealed record MatchEvents(ulong Version, string CurrentPlayer, RawJson GameEvents);

/// <summary>Accepts or declines an invitation.</summary>
public sealed record InviteResponse(string OwnerId, string MatchId, bool Accept);
