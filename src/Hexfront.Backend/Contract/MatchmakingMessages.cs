using System.Text.Json.Serialization;

namespace Hexfront.Backend.Contract;

/// <summary>Joins a waiting match of a tag. When there is none, only a request that names a map opens one.</summary>
public sealed record AutoMatchRequest(
    string? MapId,
    string? MapName,
    int MatchType,
    int PlayerCount,
    bool FogOfWar,
    bool Powers,
    int MapCategory,
    bool InitialCheck);

/// <summary>What became of a matchmaking request.</summary>
[JsonConverter(typeof(UpperCaseNames<AutoMatchResult>))]
public enum AutoMatchResult
{
    MatchNotFound,

    /// <summary>The player is seated in a match that still waits for others.</summary>
    MatchFound,
    MatchReady,
    AlreadyMatching,
}

/// <summary>The reply to an <see cref="AutoMatchRequest"/>.</summary>
public sealed record AutoMatchReply(AutoMatchResult ScriptResult);
