namespace Hexfront.Board;

/// <summary>What the views of the pieces need to know of the match on the screen.</summary>
public interface IShownMatch
{
    HXGame Game { get; }

    /// <summary>The player whose side the screen shows.</summary>
    HXPlayer ActivePlayer { get; }

    /// <summary>Whether the match is being played now, rather than replayed or still loading.</summary>
    bool IsPlayingLive { get; }

    /// <summary>The game speed.</summary>
    float TimeScale { get; }
}
