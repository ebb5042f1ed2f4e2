using Hexfront.App;
using Hexfront.Battle.Contracts;
using Hexfront.Battle.Missions;
using Hexfront.Model.Events;
using Hexfront.Model.Records;
using Hexfront.Storage;

namespace Hexfront.Battle.Keeping;

/// <summary>
/// All that depends on where a match is kept, on this device or on a server: how it is opened, whose seat the screen
/// shows, who opens a turn, and what is stored when. It hears of the match through the queue's signals, which the face
/// connects, and keeps what <see cref="Show"/> hands it to itself.
/// </summary>
internal abstract class MatchKeeper(MatchOpening opening) : Node, IPlayRules
{
    /// <summary>What the menus or the online service set out for the match.</summary>
    internal MatchOpening Opening { get; } = opening;

    /// <summary>The mission that is being played, if the match is one.</summary>
    internal HXMission? Mission =>
        Opening.Config.GameType == HXGameType.Mission ? HXManager.Instance.Mission : null;

    internal virtual HXGameViewMode OpeningViewMode => HXGameViewMode.Live;

    public abstract bool IsViewersTurn { get; }

    public virtual bool MayPlay => true;

    public virtual bool MayEndTurn => true;

    public virtual bool MayUndo => true;

    public virtual bool HasLiveTurns => false;

    /// <summary>Whether the battle opens by offering to replay what others have done since the viewer last looked.</summary>
    internal virtual bool OffersReplay => false;

    /// <summary>The battle that shows the match. There is none yet while the match is being opened.</summary>
    private protected HXGameView View { get => field ?? throw NotShown(); private set; }

    /// <summary>Executes the match's events; the keeper queues what opens a turn and what a replay missed.</summary>
    private protected Referee Referee { get => field ?? throw NotShown(); private set; }

    private protected MissionTriggers Triggers { get => field ?? throw NotShown(); private set; }

    /// <summary>What the controls over the map show.</summary>
    private protected BattleState State { get => field ?? throw NotShown(); private set; }

    private protected HXGame Game => View.Game;

    internal static MatchKeeper For(MatchOpening opening) =>
        opening.Config.PlayMode == HXPlayMode.Online ? new OnlineKeeper(opening) : new LocalKeeper(opening);

    /// <summary>Hands the keeper the battle that shows its match, and the parts of it that the keeper drives.</summary>
    internal void Show(HXGameView view, Referee referee, MissionTriggers triggers, BattleState state) =>
        (View, Referee, Triggers, State) = (view, referee, triggers, state);

    /// <exception cref="HXDataException">The map is missing or damaged.</exception>
    internal abstract HXTileMap LoadMap();

    /// <exception cref="HXDataException">The match is missing or damaged.</exception>
    internal abstract HXGame OpenGame(HXTileMap map);

    /// <summary>The player through whose eyes a state of the match is shown.</summary>
    internal abstract HXPlayer ChooseViewer(HXGame game);

    /// <summary>Gets the opened match going.</summary>
    internal abstract void StartMatch();

    /// <summary>Opens the turn that is due, if that falls to this device.</summary>
    internal abstract void CheckTurnState();

    /// <summary>The last step of the set-up.</summary>
    internal virtual void OnMatchStarted() { }

    /// <summary>A live event has been executed, and the next has not begun.</summary>
    internal virtual void OnEventExecuted(HXGameEvent gameEvent) { }

    /// <summary>The live queue has been executed with all that followed from it, and is about to be played.</summary>
    internal virtual void OnPassExecuted(IReadOnlyList<HXGameEvent> events) { }

    /// <summary>Everything has been played and nothing is queued.</summary>
    internal virtual void OnPlaybackDrained() { }

    /// <summary>The player is going back to the menus.</summary>
    internal virtual void Leave() { }

    internal virtual void SurrenderOutOfTurn() { }

    internal virtual void StartReplay() { }

    internal virtual void SkipReplay() { }

    static InvalidOperationException NotShown() => new("The match is not shown yet.");
}
