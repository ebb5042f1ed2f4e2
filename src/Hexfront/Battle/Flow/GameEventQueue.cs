using Hexfront.App;
using Hexfront.Battle.Contracts;
using Hexfront.Battle.Keeping;
using Hexfront.Battle.Missions;
using Hexfront.Battle.Playback;
using Hexfront.Board;
using Hexfront.Model.Events;
using Hexfront.Model.Records;

namespace Hexfront.Battle.Flow;

/// <summary>
/// Executes queued events and plays them one after another. The model runs ahead of the screen, and there is only
/// ever one chain of playback: whatever is executed meanwhile joins its end.
/// </summary>
internal sealed class GameEventQueue : Node
{
    readonly IMatchContext match;
    readonly EventPlayback playback;
    readonly MatchKeeper keeper;
    readonly MissionTriggers triggers;
    readonly PieceViews pieces;
    readonly Queue<HXGameEvent> unplayed = [];
    bool isExecuting;
    bool isPlaying;
    bool isCancelRequested;

    internal GameEventQueue(
        IMatchContext match,
        HXGame game,
        EventPlayback playback,
        MatchKeeper keeper,
        MissionTriggers triggers,
        PieceViews pieces)
    {
        (this.match, this.playback, this.keeper, this.triggers, this.pieces) =
            (match, playback, keeper, triggers, pieces);
        Referee = new Referee(game);
        Referee.PlayerBeaten += (how, player) => triggers.CheckPlayerDefeatCondition(how, player.Number);
        Referee.EventExecuted += RespondToCurrentEvent;
    }

    internal Referee Referee { get; }

    internal HXGameEventQueueStatus Status => isCancelRequested ? HXGameEventQueueStatus.CancelRequested
        : isPlaying ? HXGameEventQueueStatus.Running
        : HXGameEventQueueStatus.Standby;

    /// <summary>Raised with the events that a person or a computer is about to have executed.</summary>
    internal Signal<IReadOnlyCollection<HXGameEvent>> Executing { get; } = new();

    /// <summary>Raised once a live pass of the queue has been executed, before it plays.</summary>
    internal Signal Executed { get; } = new();

    /// <summary>Raised as a turn starts or ends in the model, before the triggers hear of it.</summary>
    internal Signal<HXTurnEvent> TurnExecuted { get; } = new();

    /// <summary>Raised when everything has been played, so that the screen has caught up with the model.</summary>
    internal Signal Drained { get; } = new();

    /// <summary>Whether a conversation waits to be executed or played.</summary>
    internal bool HoldsDialog => Referee.Queued.Concat(unplayed).Any(waiting => waiting is HXDialogEvent);

    /// <summary>Live, executes the whole queue. In a replay each event is executed just before it plays.</summary>
    internal void Execute()
    {
        if (isExecuting)
        {
            return;
        }

        if (isCancelRequested)
        {
            Cancel();
            return;
        }

        if (match.ViewMode != HXGameViewMode.Replay)
        {
            ExecuteAll();
        }
        else if (!isPlaying && !TryReplayNext())
        {
            Cancel();
            return;
        }

        if (!isPlaying)
        {
            Run(PlayChain());
        }
    }

    internal void RequestCancel() => isCancelRequested = true;

    /// <summary>Drops all that is queued or playing, for another state of the match.</summary>
    internal void Reset(HXGame game)
    {
        StopActivities();
        unplayed.Clear();
        (isPlaying, isCancelRequested) = (false, false);
        Referee.Game = game;
    }

    void ExecuteAll()
    {
        Executing.Raise(Referee.Queued);
        isExecuting = true;
        try
        {
            keeper.OnPassExecuted(Referee.ExecuteQueue());
        }
        finally
        {
            isExecuting = false;
        }

        Executed.Raise();
    }

    bool TryReplayNext()
    {
        try
        {
            if (Referee.ReplayNext() is { } replayed)
            {
                Referee.Game.GenerateStatsForEvent(replayed);
                Schedule(replayed);
            }

            return true;
        }
        catch (HXDataException e)
        {
            Host.Log.Error($"The replay does not fit its match: {e.Message}");
            return false;
        }
    }

    void RespondToCurrentEvent(HXGameEvent executed)
    {
        Schedule(executed);
        if (executed is HXTurnEvent turn)
        {
            TurnExecuted.Raise(turn);
        }

        triggers.CheckTriggersForEvent(executed);
        keeper.OnEventExecuted(executed);
    }

    void Schedule(HXGameEvent executed)
    {
        playback.Prepare(executed);
        unplayed.Enqueue(executed);
    }

    void Cancel()
    {
        HXAudioManager.Instance.PlaySoundEffect(SoundEffect.END_TURN);
        isCancelRequested = false;
        Referee.ClearQueue();
        if (match.ViewMode == HXGameViewMode.Replay)
        {
            keeper.SkipReplay();
        }
    }

    IEnumerable<Wait> PlayChain()
    {
        isPlaying = true;
        while (unplayed.TryDequeue(out var next))
        {
            AppManager.Instance.SwitchToHighFramerate();
            yield return Wait.For(playback.ViewGameEvent(next));
        }

        isPlaying = false;
        if (Referee.Queued.Count > 0)
        {
            Execute();
        }
        else
        {
            GameEventQueueFinished();
        }
    }

    void GameEventQueueFinished()
    {
        isCancelRequested = false;
        pieces.UpdateSparkles();
        AppManager.Instance.StartLowTargetFrameRateTimer();
        Drained.Raise();
        keeper.OnPlaybackDrained();
        triggers.CheckTriggersForAction(HXTriggerAction.Mission1InfantryDamaged);
    }
}
