namespace Hexfront.Model.Events;

/// <summary>Whether an event was read back, freshly made, or has been executed.</summary>
public enum HXGameEventStatus
{
    Stored,
    Pending,
    Executed,
}
