using System.Text.Json.Serialization;

namespace Hexfront.Backend.Contract;

/// <summary>
/// A new state that builds on <paramref name="Version"/>. <paramref name="UpdateMatchState"/> is false at a turn's
/// end. The next player is always sent empty: the server reads it from the state.
/// </summary>
public sealed record TurnSubmission(
    string OwnerId,
    string MatchId,
    string NextPlayerId,
    RawJson MatchState,
    ulong Version,
    bool UpdateMatchState,
    bool GameCompleted);

/// <summary>A turn's end with the state as a JSON text inside a string.</summary>
public sealed record TextTurn(string OwnerId, string MatchId, ulong Version, string JsonMatchState);

/// <summary>What became of a submission.</summary>
[JsonConverter(typeof(UpperCaseNames<SubmitCode>))]
public enum SubmitCode
{
    SubmitSuccess,
    StaleVersion,
    NotYourTurn,
}

/// <summary>The version that an accepted submission made, or the match's present one after a refusal.</summary>
public sealed record SubmitResult(SubmitCode ResponseCode, ulong Version);
