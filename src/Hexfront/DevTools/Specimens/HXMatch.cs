namespace Hexfront.DevTools.Specimens;

/// <summary>A plain record for trying the JSON mapper on.</summary>
public sealed record HXMatch
{
    public string? ChallengeId { get; init; }
    public string? MapId { get; init; }
    public string? GameState { get; init; }
    public int ActivePlayerNumber { get; init; }
    public Dictionary<string, int> GamePlayers { get; init; } = new() { ["id1"] = 1, ["id2"] = 2 };
}
