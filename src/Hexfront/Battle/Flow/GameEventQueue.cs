using Hexfront.App;
using Hexfront.Battle.Contracts;
using Hexfront.Battle.Playback;
using Hexfront.Board;
using Hexfront.Model.Events;

namespace Hexfront.Battle.Flow;

/// <summary>
/// Executes queued events and plays them one after another. The model runs ahead of the screen, and there is only
/// ever one chain of playback: whatever is executed meanwhile joins its end.
/// </summary>
internal sealed class GameEventQueue : Node
{
    readonly IMatchContext match;
    readonly QueueState state;
    readonly EventPlayback playback;
    readonly PieceViews pieces;
    readonly Queue<HXGameEvent> unplayed = [];
    bool isExecuting;

    /// <param name="referee">Executes the events: the face's, which the keeper and the match's context also read.</param>
    /// <param name="state">Where the queue tells what it is doing, for the match's context to read.</param>
    internal GameEventQueue(
        IMatchContext match, Referee referee, QueueState state, EventPlayback playback, PieceViews pieces)
    {
        (this.match, Referee, this.state, this.playback, this.pieces) = (match, referee, state, playback, pieces);
        Referee.EventExecuted += RespondToCurrentEvent;
    }

    internal Referee Referee { get; }

    internal HXGameEventQueueStatus Status => state.Status;

    /// <summary>Raised with the events that a person or a computer is about to have executed.</summary>
    internal Signal<IReadOnlyCollection<HXGameEvent>> Executing { get; } = new();

    /// <summary>Raised as each live event has been executed, with all that was counted for it, before the next.</summary>
    internal Signal<HXGameEvent> EventExecuted { get; } = new();

    /// <summary>Raised as a turn starts or ends in the model, before the event is told of.</summary>
    internal Signal<HXTurnEvent> TurnExecuted { get; } = new();

    /// <summary>Raised once a live pass of the queue has been executed, with its events in order, before it plays.</summary>
    internal Signal<IReadOnlyList<HXGameEvent>> Executed { get; } = new();

    /// <summary>Raised when a replay is cut short, by the player or by an event that does not fit its match.</summary>
    internal Signal ReplayStopped { get; } = new();

    /// <summary>Raised when everything has been played, so that the screen has caught up with the model.</summary>
    internal Signal Drained { get; } = new();

    /// <summary>Whether a conversation waits to be executed or played.</summary>
    internal bool HoldsDialog => Referee.Queued.Concat(unplayed).Any(waiting => waiting is HXDialogEvent);

    /// <summary>Live, executes the whole queue. In a replay each event is executed just before it plays.</summary>
    internal void Execute()
    {
        // What hears of an event during a pass may ask for another, as a trigger does for its conversation. The pass
        // takes up whatever is queued until it ends, so a second one would only begin inside the first.
        if (isExecuting)
        {
            return;
        }

        if (state.IsCancelRequested)
        {
            Cancel();
            return;
        }

        if (match.ViewMode != HXGameViewMode.Replay)
        {
            ExecuteAll();
        }
        else if (!state.IsPlaying && !TryReplayNext())
        {
            Cancel();
            return;
        }

        if (!state.IsPlaying)
        {
            Run(PlayChain());
        }
    }

    internal void RequestCancel() => state.IsCancelRequested = true;

    /// <summary>Drops all that is queued or playing, for another state of the match.</summary>
    internal void Reset(HXGame game)
    {
        StopActivities();
        unplayed.Clear();
        (state.IsPlaying, state.IsCancelRequested) = (false, false);
        Referee.Game = game;
    }

    void ExecuteAll()
    {
        Executing.Raise(Referee.Queued);
        IReadOnlyList<HXGameEvent> executed;
        isExecuting = true;
        try
        {
            executed = Referee.ExecuteQueue();
        }
        finally
        {
            isExecuting = false;
        }

        Executed.Raise(executed);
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

        EventExecuted.Raise(executed);
    }

    void Schedule(HXGameEvent executed)
    {
        playback.Prepare(executed);
        unplayed.Enqueue(executed);
    }

    void Cancel()
    {
        HXAudioManager.Instance.PlaySoundEffect(SoundEffect.END_TURN);
        state.IsCancelRequested = false;
        Referee.ClearQueue();
        if (match.ViewMode == HXGameViewMode.Replay)
        {
            ReplayStopped.Raise();
        }
    }

    IEnumerable<Wait> PlayChain()
    {
        state.IsPlaying = true;
        while (unplayed.TryDequeue(out var next))
        {
            AppManager.Instance.SwitchToHighFramerate();
            yield return Wait.For(playback.ViewGameEvent(next));
        }

        state.IsPlaying = false;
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
        state.IsCancelRequested = false;
        pieces.UpdateSparkles();
        AppManager.Instance.StartLowTargetFrameRateTimer();
        Drained.Raise();
    }
}
