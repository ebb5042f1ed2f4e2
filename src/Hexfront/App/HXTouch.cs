using System.Numerics;

namespace Hexfront.App;

/// <summary>One thing that the pointer did on the world, as opposed to on the interface.</summary>
/// <param name="Type">What happened.</param>
/// <param name="Position">In screen pixels from the top left; between the fingers when two move.</param>
/// <param name="Status">How far a two-finger gesture has come.</param>
/// <param name="TouchTime">For a release, the seconds that the press lasted.</param>
public readonly record struct HXTouch(
    HXInputType Type, Vector2 Position, DoubleTouchStatus Status = DoubleTouchStatus.Inactive, float TouchTime = 0);

/// <summary>What the pointer did.</summary>
public enum HXInputType
{
    None,
    TouchBegin,
    TouchEnd,
    TouchMoving,
    DoubleTouchBegin,
    DoubleTouchMoving,
    TouchEndSecondary,
}

/// <summary>The stages of a two-finger drag. A receiver re-anchors at the two that are sent only once.</summary>
public enum DoubleTouchStatus
{
    Inactive,

    /// <summary>Sent once, with the first move of two fingers.</summary>
    Started,
    InProgress,

    /// <summary>Sent once, with the first move after one of the two has lifted.</summary>
    OneTouchLeft,
    OneTouchInProgress,
}
