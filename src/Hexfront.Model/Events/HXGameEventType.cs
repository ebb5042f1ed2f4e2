/*
 * Tells stored events apart: HXGameEvent.Read picks the class to build by this value.
 */
namespace Hexfront.Model.Events;

/// <summary>The kinds of event.</summary>
public enum HXGameEventType
{
    Idle,
    UnitMove,
    UnitCapture,
    UnitAttack,
    UnitJoin,
    UnitBuild,
    UnitTransportLoad,
    UnitTransportUnload,
    TurnEvent,
    GameOutcomeEvent,
    PowerEvent,
    DialogEvent,
}
