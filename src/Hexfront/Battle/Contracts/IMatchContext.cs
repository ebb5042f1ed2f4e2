namespace Hexfront.Battle.Contracts;

/// <summary>
/// What any part of a battle may read of the match that it shows: the game, the viewer, the pace, and whether the
/// viewer may give commands.
/// </summary>
public interface IMatchContext
{
    /// <summary>The match. Undo and the end of a replay put another in its place.</summary>
    HXGame Game { get; }

    HXTileMap TileMap { get; }

    /// <summary>The viewer: the player through whose eyes the match is shown.</summary>
    HXPlayer ActivePlayer { get; }

    Timings Timings { get; }

    HXGameViewMode ViewMode { get; }

    /// <summary>Whether the match is being played, and not replayed.</summary>
    bool IsPlayingLive { get; }

    /// <summary>Whether the match is still being fought.</summary>
    bool IsActiveGame { get; }

    /// <summary>Whether nothing plays and no computer is about to move.</summary>
    bool IsIdle { get; }

    /// <summary>Whether a computer player is to give the next command on this device.</summary>
    bool IsComputerToMove { get; }

    /// <summary>Whether the viewer is a person whose turn is open, and who has not asked to end it.</summary>
    bool AcceptsCommands { get; }

    /// <summary>Whether the player only watches a replay, and the map and its buttons do not answer.</summary>
    bool IsOnlyWatching { get; }
}
