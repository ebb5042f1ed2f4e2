namespace Hexfront.Engine.Input;

/// <summary>A pointer button in this frame. <see cref="IsHeld"/> is also true in the frame of the press.</summary>
public readonly record struct ButtonState(bool WentDown, bool IsHeld, bool WentUp)
{
    internal ButtonState Settled => new(false, IsHeld, false);

    internal ButtonState With(bool down) => new(down, down, !down && IsHeld);
}

/// <summary>The buttons of the pointer. A first finger counts as the primary one.</summary>
public enum PointerButton
{
    Primary,
    Secondary,
}
