using Hexfront.App;
using Hexfront.Battle.Contracts;
using Hexfront.Model.Events;
using Hexfront.Model.Records;
using Hexfront.Online.Service;
using Hexfront.Storage;

namespace Hexfront.Battle.Keeping;

/// <summary>
/// Keeps a match on the server. This device opens and submits only the turns of its own seat; the others reach it
/// as a replay or, with live turns, event by event.
/// </summary>
internal sealed class OnlineKeeper : MatchKeeper
{
    internal const string SurrenderedMessage = "You have surrendered. Your army withdraws when this turn is over.";

    internal const string RefusedMessage =
        "The server did not accept this turn. The match is loaded again as the server has it.";

    const float SaveSeconds = 3.5f;
    const int FirstSeat = 1;

    readonly HXManager storage = HXManager.Instance;
    readonly BCConfig online = BCConfig.Instance;
    readonly HXGameConfig config;
    readonly MatchFollower follower;
    readonly int seat;

    /// <summary>The replay that is being offered or played.</summary>
    WaitingReplay? replay;

    internal OnlineKeeper(MatchOpening opening)
        : base(opening)
    {
        config = opening.Config;
        if (IsSetUpHere)
        {
            online.SetDefaultCurrentPlayer(config.GetPlayerConfig(online.ProfileId)?.Number ?? FirstSeat);
        }

        seat = online.ActivePlayerNumber;
        follower = Add(new MatchFollower(this));
        online.OnMatchStateChange.Listen(this, HearSave);
        if (opening is { ReplayAvailable: true, Past: { } past, Live: { } live })
        {
            replay = new WaitingReplay(past, live);
        }
    }

    internal override HXGameViewMode OpeningViewMode => replay is null ? HXGameViewMode.Live : HXGameViewMode.Replay;

    /// <summary>The turn is over on this device at once, but on the server only when its end has arrived.</summary>
    public override bool IsViewersTurn => HoldsTurnOnServer && Game.CurrentPlayer.Number == seat;

    public override bool MayPlay =>
        online.ActivePlayerNumber == seat && !online.SpectatorMode && !follower.IsOutOfDate;

    public override bool MayEndTurn => online.EndTurnState != HXEndTurnState.Saving;

    public override bool MayUndo => online.EndTurnState == HXEndTurnState.Default;

    public override bool HasLiveTurns => config.TurnMode == HXTurnMode.Live;

    internal override bool OffersReplay => Opening.ReplayAvailable;

    /// <summary>Whether the next news of the match will come from another player.</summary>
    internal bool AwaitsOthers =>
        online is { MatchLoaded: true, SpectatorMode: false }
        && replay is null && View.IsActiveGame && !HoldsTurnOnServer;

    /// <summary>Whether nothing plays, so that the match may be read again.</summary>
    internal bool IsIdle => View.IsIdle;

    internal int LastEventId => Game.LastEventId;

    bool HoldsTurnOnServer => online.CurrentPlayerNumber == seat;

    /// <summary>Whether the match comes from this device's menus, so that the server has yet to hear of it.</summary>
    bool IsSetUpHere => config is { NewGame: true, State: not HXGameConfigState.NotConfigured };

    internal override HXTileMap LoadMap() => storage.LoadMapFromGameConfig(Opening.Map);

    internal override HXGame OpenGame(HXTileMap map) => config.NewGame
        ? new HXGame(map, config, Host.Clock.GetLocalNow().DateTime)
        : replay?.Past ?? Opening.Live ?? throw new HXDataException("The match has no state.");

    internal override HXPlayer ChooseViewer(HXGame game) =>
        game.GamePlayers.FirstOrDefault(player => player.Number == seat)
        ?? throw new HXDataException("The match has no seat for this player.");

    internal override void StartMatch()
    {
        if (config.NewGame && (IsSetUpHere || seat == FirstSeat))
        {
            StoreFirstState();
        }

        if (replay is not null)
        {
            return;
        }

        CheckTurnState();
        if (View.IsActiveGame && View.IsIdle)
        {
            State.SlideIn();
        }
    }

    internal override void CheckTurnState()
    {
        if (!IsViewersTurn || !MayPlay)
        {
            WatchLiveTurns();
        }
        else if (Referee.QueueTurnStart())
        {
            Referee.QueueSurrenders(config);
            View.ExecuteGameEventQueue();
        }
    }

    internal override void OnMatchStarted()
    {
        Run(SaveNowAndThen());
        follower.Begin();
    }

    internal override void OnPassExecuted(IReadOnlyList<HXGameEvent> events)
    {
        var turnEvents = events.OfType<HXTurnEvent>().ToList();
        if (turnEvents.Exists(turn => turn.TurnEventType == HXTurnEventType.GameOver))
        {
            online.SubmitFinalMatchData(Game);
        }
        else if (turnEvents.Exists(turn => turn is { TurnEventType: HXTurnEventType.End, SkipTurn: false }))
        {
            online.SubmitTurnCloud(Game, updateMatchState: false, endTurn: true, gameCompleted: false);
            WatchLiveTurns();
        }
        else if (Game.FogOfWar)
        {
            // What an action has shown in the fog must not be forgotten by closing the game.
            SaveOpenTurn();
        }

        HearSave();
    }

    internal override void OnPlaybackDrained()
    {
        if (replay is { IsCaughtUp: true, Live: var live })
        {
            replay = null;
            View.TakeOver(live);
        }
        else if (replay is not null)
        {
            SkipReplay();
        }

        follower.OnPlaybackDrained();
    }

    internal override void StartReplay()
    {
        HXGameView.PlayBattleMusic();
        foreach (var missed in replay?.MissedEvents() ?? [])
        {
            Referee.Queue(missed);
        }

        View.ExecuteGameEventQueue();
    }

    /// <summary>Also the way out when an event does not fit the match that is shown.</summary>
    internal override void SkipReplay()
    {
        if (replay is not { Live: var live })
        {
            follower.ReloadGame(skipReplay: true);
            return;
        }

        replay = null;
        State.OffersSkip.Value = false;
        View.LoadGame(live);
        if (live.GameState == HXGameState.GameOver && View.IsIdle)
        {
            View.EnterEndGameAfterDelay();
        }
    }

    /// <summary>Plays what others have done since, event by event as it executes.</summary>
    internal void FollowLive(IEnumerable<HXGameEvent> news)
    {
        foreach (var played in news)
        {
            Referee.Queue(played);
        }

        View.ExecuteGameEventQueue();
    }

    internal void LeaveToMainMenu() => View.LeaveToMainMenu();

    internal override void SurrenderOutOfTurn() => online.SurrenderMatch(
        () => AppManager.Instance.ShowAlert(SurrenderedMessage),
        failure => AppManager.Instance.ShowAlert($"The surrender was not recorded. {failure.Error}"));

    internal override void Leave()
    {
        // The end of the turn may still be waiting for the last command to be played.
        if (Referee.HoldsTurnEnd)
        {
            View.ExecuteGameEventQueue();
        }

        SaveOpenTurn();
        HXManager.ResetAfterQuittingGame();
    }

    /// <summary>Tells the controls how the saving of the turn goes: as it is sent, and as each answer comes.</summary>
    void HearSave() => State.Save.Value = online.EndTurnState switch
    {
        HXEndTurnState.Saving => TurnSave.Saving,
        HXEndTurnState.Success => online.TurnEnded ? TurnSave.Sent : TurnSave.Saved,
        HXEndTurnState.Failure => online.SubmissionRefused ? TurnSave.Refused : TurnSave.Kept,
        _ => TurnSave.Idle,
    };

    /// <summary>A tag match exists before its game does, and its first seat builds the game for everyone.</summary>
    void StoreFirstState()
    {
        var isSetUpHere = IsSetUpHere;
        config.NewGame = false;
        Game.DayOneGameSetup();
        if (isSetUpHere)
        {
            online.CreateInitialMatch(config, Game);
        }
        else
        {
            online.SubmitTurnCloud(Game, updateMatchState: true, endTurn: false, gameCompleted: false);
        }

        HearSave();
    }

    void WatchLiveTurns()
    {
        if (HasLiveTurns && View.IsActiveGame && !online.SpectatorMode)
        {
            View.ViewMode = HXGameViewMode.Replay;
        }
    }

    void SaveOpenTurn()
    {
        var isOpen = View.IsPlayingLive && View.IsActiveGame && IsViewersTurn && MayPlay;
        if (isOpen && online.SavedLastEventId < Game.LastEventId)
        {
            online.SubmitTurnCloud(Game, updateMatchState: true, endTurn: false, gameCompleted: false);
            HearSave();
        }
    }

    IEnumerable<Wait> SaveNowAndThen()
    {
        while (true)
        {
            yield return Wait.Seconds(SaveSeconds);
            SaveOpenTurn();
        }
    }
}
