using System.Numerics;

namespace Hexfront.Engine.Input;

/// <summary>One finger on the screen in this frame.</summary>
public readonly record struct Touch(long Id, Vector2 Position, TouchPhase Phase);

/// <summary>What a finger did in this frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}
