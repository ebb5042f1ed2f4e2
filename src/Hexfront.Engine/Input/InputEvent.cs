using System.Numerics;

namespace Hexfront.Engine.Input;

/// <summary>Something that a device reported, or that a test pretends it did. Positions are screen pixels.</summary>
public abstract record InputEvent
{
    public sealed record PointerMoved(Vector2 Position) : InputEvent;

    public sealed record ButtonChanged(PointerButton Button, bool IsDown) : InputEvent;

    public sealed record WheelTurned(Vector2 Notches) : InputEvent;

    public sealed record KeyChanged(Key Key, bool IsDown, KeyModifiers Modifiers = KeyModifiers.None) : InputEvent;

    public sealed record TextTyped(string Text) : InputEvent;

    public sealed record FingerChanged(Touch Touch) : InputEvent;
}
