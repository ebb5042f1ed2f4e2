namespace Hexfront.Battle;

/// <summary>What any part of a battle may read of the match that it shows: the game, the viewer and the pace.</summary>
public interface IMatchContext
{
    /// <summary>The match. Undo and the end of a replay put another in its place.</summary>
    HXGame Game { get; }

    HXTileMap TileMap { get; }

    /// <summary>The viewer: the player through whose eyes the match is shown.</summary>
    HXPlayer ActivePlayer { get; }

    Timings Timings { get; }

    /// <summary>Whether the match is being played, and not replayed.</summary>
    bool IsPlayingLive { get; }
}
