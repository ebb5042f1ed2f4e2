using Hexfront.App;
using Hexfront.Battle.Contracts;
using Hexfront.Battle.Flow;
using Hexfront.Battle.Missions;
using Hexfront.Model.Events;
using Hexfront.Model.Records;
using Hexfront.Storage;

namespace Hexfront.Battle.Keeping;

/// <summary>
/// All that depends on where a match is kept, on this device or on a server: how it is opened, whose seat the screen
/// shows, who opens a turn, and what is stored when.
/// </summary>
internal abstract class MatchKeeper(MatchOpening opening) : Node
{
    /// <summary>What the menus or the online service set out for the match.</summary>
    internal MatchOpening Opening { get; } = opening;

    /// <summary>The mission that is being played, if the match is one.</summary>
    internal HXMission? Mission =>
        Opening.Config.GameType == HXGameType.Mission ? HXManager.Instance.Mission : null;

    /// <summary>The battle that shows the match. There is none yet while the match is being opened.</summary>
    internal HXGameView View { get => field ?? throw NotShown(); private set; }

    internal GameEventQueue Queue { get => field ?? throw NotShown(); private set; }

    internal MissionTriggers Triggers { get => field ?? throw NotShown(); private set; }

    internal TurnControl Turns { get => field ?? throw NotShown(); private set; }

    /// <summary>What the controls over the map show.</summary>
    internal BattleState State { get => field ?? throw NotShown(); private set; }

    protected HXGame Game => View.Game;

    internal virtual HXGameViewMode OpeningViewMode => HXGameViewMode.Live;

    internal abstract bool IsViewersTurn { get; }

    /// <summary>False for someone who only watches the match.</summary>
    internal virtual bool MayPlay => true;

    internal virtual bool MayEndTurn => true;

    internal virtual bool MayUndo => true;

    /// <summary>Whether turns of an online match are followed as they happen, and not replayed afterwards.</summary>
    internal virtual bool HasLiveTurns => false;

    /// <summary>Whether the battle opens by offering to replay what others have done since the viewer last looked.</summary>
    internal virtual bool OffersReplay => false;

    internal static MatchKeeper For(MatchOpening opening) =>
        opening.Config.PlayMode == HXPlayMode.Online ? new OnlineKeeper(opening) : new LocalKeeper(opening);

    /// <summary>Hands the keeper the battle that shows its match, and the parts of it that the keeper drives.</summary>
    internal void Show(
        HXGameView view, GameEventQueue queue, MissionTriggers triggers, TurnControl turns, BattleState state) =>
        (View, Queue, Triggers, Turns, State) = (view, queue, triggers, turns, state);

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
