using Hexfront.Backend.Contract;

namespace Hexfront.Online.Service;

/// <summary>
/// Someone's turn that a hub shows, and that <see cref="BCConfig.LoadHXMatch(PostedTurn)"/> opens to watch.
/// </summary>
public sealed record PostedTurn(LoadedMatch Loaded, string PlayerId, long TurnScore, int LastEventIdViewed)
{
    /// <returns>Null when the server found no turn.</returns>
    public static PostedTurn? Read(TurnReplay reply) => reply is { TurnReplayFound: true, MatchData: { } match }
        ? new(
            LoadedMatch.Read(new MatchBundle(match, reply.TileMap, reply.ReplayAvailable, reply.LastViewedMatchState)),
            reply.PlayerId,
            reply.TurnScore,
            reply.LastEventIdViewed)
        : null;
}
