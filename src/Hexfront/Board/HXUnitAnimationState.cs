namespace Hexfront.Board;

/// <summary>What a unit is shown doing.</summary>
public enum HXUnitAnimationState
{
    Idle,
    MoveLeft,
    MoveRight,
    MoveUp,
    MoveDown,
    Build,
    AttackLeft,
    AttackRight,
    AttackUp,
    AttackDown,
    Defend,
    Death,
    Capture,
    Join,
    EnterTransport,
}
