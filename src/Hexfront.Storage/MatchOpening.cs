namespace Hexfront.Storage;

/// <summary>What a battle opens with. The menus and the online service fill it in; the battle only reads it.</summary>
/// <param name="Config">The set-up of the match that is being arranged or played.</param>
/// <param name="Live">The present state of the online match that has been opened.</param>
/// <param name="Past">The state of that match when the player last saw it, from which its replay starts.</param>
/// <param name="ReplayAvailable">Whether the battle offers that replay before it goes on.</param>
/// <param name="Map">The community map that the match is played on, when it has been fetched.</param>
public sealed record MatchOpening(
    HXGameConfig Config,
    HXGame? Live = null,
    HXGame? Past = null,
    bool ReplayAvailable = false,
    HXTileMap? Map = null);
