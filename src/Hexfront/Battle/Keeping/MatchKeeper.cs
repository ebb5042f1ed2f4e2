using Hexfront.Model.Events;
using Hexfront.Storage;

namespace Hexfront.Battle.Keeping;

/// <summary>
/// All that depends on where a match is kept, on this device or on a server: how it is opened, whose seat the screen
/// shows, who opens a turn, and what is stored when.
/// </summary>
public abstract class MatchKeeper : Node
{
    /// <summary>The battle that shows the match. There is none yet while the match is being opened.</summary>
    public HXGameView View
    {
        get => field ?? throw new InvalidOperationException("The match is not shown yet.");
        internal set;
    }

    public virtual HXGameViewMode OpeningViewMode => HXGameViewMode.Live;

    public abstract bool IsViewersTurn { get; }

    /// <summary>False for someone who only watches the match.</summary>
    public virtual bool MayPlay => true;

    public virtual bool MayEndTurn => true;

    public virtual bool MayUndo => true;

    /// <summary>Whether turns of an online match are followed as they happen, and not replayed afterwards.</summary>
    public virtual bool HasLiveTurns => false;

    /// <summary>Whether the battle opens by offering to replay what others have done since the viewer last looked.</summary>
    public virtual bool OffersReplay => false;

    public static MatchKeeper For(MatchOpening opening) =>
        opening.Config.PlayMode == HXPlayMode.Online ? new OnlineKeeper(opening) : new LocalKeeper(opening);

    /// <exception cref="HXDataException">The map is missing or damaged.</exception>
    public abstract HXTileMap LoadMap();

    /// <exception cref="HXDataException">The match is missing or damaged.</exception>
    public abstract HXGame OpenGame(HXTileMap map);

    /// <summary>The player through whose eyes a state of the match is shown.</summary>
    public abstract HXPlayer ChooseViewer(HXGame game);

    /// <summary>Gets the opened match going.</summary>
    public abstract void StartMatch();

    /// <summary>Opens the turn that is due, if that falls to this device.</summary>
    public abstract void CheckTurnState();

    /// <summary>The last step of the set-up.</summary>
    public virtual void OnMatchStarted() { }

    /// <summary>A live event has been executed, and the next has not begun.</summary>
    public virtual void OnEventExecuted(HXGameEvent gameEvent) { }

    /// <summary>The live queue has been executed with all that followed from it, and is about to be played.</summary>
    public virtual void OnPassExecuted(IReadOnlyList<HXGameEvent> events) { }

    /// <summary>Everything has been played and nothing is queued.</summary>
    public virtual void OnPlaybackDrained() { }

    /// <summary>The player is going back to the menus.</summary>
    public virtual void Leave() { }

    public virtual void SurrenderOutOfTurn() { }

    public virtual void StartReplay() { }

    public virtual void SkipReplay() { }
}
