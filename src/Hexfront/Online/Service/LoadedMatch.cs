using Hexfront.Backend.Contract;
using Hexfront.Model.Json;

namespace Hexfront.Online.Service;

/// <summary>A match that is ready to open: with the state that its replay starts from, and its community map.</summary>
public sealed record LoadedMatch(OnlineMatch Match, HXGame? Replay = null, HXTileMap? TileMap = null)
{
    public static LoadedMatch Read(MatchBundle bundle) => new(
        OnlineMatch.Read(bundle.MatchData),
        bundle.ReplayAvailable ? OnlineMatch.ReadGame(bundle.LastViewedMatchState) : null,
        bundle.TileMap is { } map ? HXTileMap.FromJson(map.ToString()) : null);
}
