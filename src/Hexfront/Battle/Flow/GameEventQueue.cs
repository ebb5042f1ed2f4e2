using Hexfront.App;
using Hexfront.Battle.Playback;
using Hexfront.Model.Events;
using Hexfront.Model.Records;

namespace Hexfront.Battle.Flow;

/// <summary>
/// Executes queued events and plays them one after another. The model runs ahead of the screen, and there is only
/// ever one chain of playback: whatever is executed meanwhile joins its end.
/// </summary>
public sealed class GameEventQueue : Node
{
    readonly HXGameView view;
    readonly EventPlayback playback;
    readonly Queue<HXGameEvent> unplayed = [];
    bool isExecuting;
    bool isPlaying;
    bool isCancelRequested;

    public GameEventQueue(HXGameView view, HXGame game)
    {
        this.view = view;
        playback = new EventPlayback(view);
        Referee = new Referee(game);
        Referee.PlayerBeaten += (how, player) => view.Triggers.CheckPlayerDefeatCondition(how, player.Number);
        Referee.EventExecuted += RespondToCurrentEvent;
    }

    public Referee Referee { get; }

    public HXGameEventQueueStatus Status => isCancelRequested ? HXGameEventQueueStatus.CancelRequested
        : isPlaying ? HXGameEventQueueStatus.Running
        : HXGameEventQueueStatus.Standby;

    /// <summary>Raised when everything has been played, so that the screen has caught up with the model.</summary>
    public Signal Drained { get; } = new();

    /// <summary>Whether a conversation waits to be executed or played.</summary>
    public bool HoldsDialog => Referee.Queued.Concat(unplayed).Any(waiting => waiting is HXDialogEvent);

    /// <summary>Live, executes the whole queue. In a replay each event is executed just before it plays.</summary>
    public void Execute()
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

        if (view.ViewMode != HXGameViewMode.Replay)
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

    public void RequestCancel() => isCancelRequested = true;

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
        view.Undo.StoreBefore(Referee.Queued);
        isExecuting = true;
        try
        {
            view.Keeper.OnPassExecuted(Referee.ExecuteQueue());
        }
        finally
        {
            isExecuting = false;
        }

        view.SetActivePlayer();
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
        if (executed is HXTurnEvent { StartsTurn: true })
        {
            view.Undo.Clear();
        }
        else if (executed is HXTurnEvent)
        {
            view.Tiles.Withdraw();
        }

        view.Triggers.CheckTriggersForEvent(executed);
        view.Keeper.OnEventExecuted(executed);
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
        if (view.ViewMode == HXGameViewMode.Replay)
        {
            view.SkipReplay();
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
        view.Pieces.UpdateSparkles();
        AppManager.Instance.StartLowTargetFrameRateTimer();
        Drained.Raise();
        view.Keeper.OnPlaybackDrained();
        view.Triggers.CheckTriggersForAction(HXTriggerAction.Mission1InfantryDamaged);
    }
}
