namespace Hexfront.Battle.Orders;

/// <summary>The kind of command that waits for the player's second tap.</summary>
public enum HXActiveUnitState
{
    NoAction,
    PendingMove,
    PendingCapture,
    PendingAttack,
    PendingJoin,
    PendingTransportLoad,
    PendingTransportUnload,
}
