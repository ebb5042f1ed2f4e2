namespace Hexfront.Battle.Flow;

/// <summary>
/// What the queue of game events is doing. The queue keeps it, and the match's context reads it, so that whether the
/// battle is idle is answered without reaching the queue.
/// </summary>
internal sealed class QueueState
{
    internal bool IsPlaying { get; set; }

    /// <summary>The next execution drops what is queued.</summary>
    internal bool IsCancelRequested { get; set; }

    internal HXGameEventQueueStatus Status => IsCancelRequested ? HXGameEventQueueStatus.CancelRequested
        : IsPlaying ? HXGameEventQueueStatus.Running
        : HXGameEventQueueStatus.Standby;
}
