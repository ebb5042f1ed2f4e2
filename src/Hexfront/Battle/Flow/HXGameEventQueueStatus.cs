namespace Hexfront.Battle.Flow;

/// <summary>What the queue of game events is doing.</summary>
public enum HXGameEventQueueStatus
{
    Standby,
    Running,

    /// <summary>The next execution drops what is queued.</summary>
    CancelRequested,
}
