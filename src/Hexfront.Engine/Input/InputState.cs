using System.Numerics;

namespace Hexfront.Engine.Input;

/// <summary>The pointer, the fingers and the keyboard as they stand in this frame.</summary>
public sealed class InputState
{
    readonly Queue<InputEvent> pending = [];
    readonly List<Touch> touches = [];
    readonly List<Keystroke> keystrokes = [];
    readonly HashSet<Key> heldKeys = [];
    readonly HashSet<Key> pressedKeys = [];
    long? pointerFinger;

    /// <summary>In screen pixels from the top left corner. On a touch screen it follows the first finger.</summary>
    public Vector2 PointerPosition { get; private set; } = new(-1, -1);

    public ButtonState Primary { get; private set; }

    public ButtonState Secondary { get; private set; }

    /// <summary>Notches turned in this frame; +y is away from the player and +x to the right.</summary>
    public Vector2 Wheel { get; private set; }

    /// <summary>Whether a finger, not the mouse, last moved the pointer.</summary>
    public bool IsTouch { get; private set; }

    /// <summary>The fingers, oldest first. One that lifts is listed for that last frame.</summary>
    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>This frame's key presses, repeats and typed text, in order.</summary>
    public IReadOnlyList<Keystroke> Keystrokes => keystrokes;

    public KeyModifiers Modifiers { get; private set; }

    /// <summary>Whether queued events are still waiting for a frame.</summary>
    public bool HasPendingEvents => pending.Count > 0;

    public bool WentDown(Key key) => pressedKeys.Contains(key);

    public bool IsHeld(Key key) => heldKeys.Contains(key);

    public void Enqueue(InputEvent inputEvent) => pending.Enqueue(inputEvent);

    /// <summary>
    /// Takes in queued events up to the first press or release, so that however quick a click is, each half of it has
    /// a frame of its own and is seen where it happened.
    /// </summary>
    internal void Advance()
    {
        Settle();
        while (pending.TryDequeue(out var inputEvent))
        {
            Apply(inputEvent);
            if (inputEvent is InputEvent.ButtonChanged
                or InputEvent.FingerChanged { Touch.Phase: TouchPhase.Began or TouchPhase.Ended })
            {
                break;
            }
        }
    }

    void Settle()
    {
        (Primary, Secondary, Wheel) = (Primary.Settled, Secondary.Settled, Vector2.Zero);
        keystrokes.Clear();
        pressedKeys.Clear();
        touches.RemoveAll(touch => touch.Phase == TouchPhase.Ended);
        for (var i = 0; i < touches.Count; i++)
        {
            touches[i] = touches[i] with { Phase = TouchPhase.Stationary };
        }
    }

    void Apply(InputEvent inputEvent)
    {
        switch (inputEvent)
        {
            case InputEvent.PointerMoved moved:
                (PointerPosition, IsTouch) = (moved.Position, false);
                break;
            case InputEvent.ButtonChanged { Button: PointerButton.Primary } button:
                (Primary, IsTouch) = (Primary.With(button.IsDown), false);
                break;
            case InputEvent.ButtonChanged button:
                (Secondary, IsTouch) = (Secondary.With(button.IsDown), false);
                break;
            case InputEvent.WheelTurned wheel:
                Wheel += wheel.Notches;
                break;
            case InputEvent.KeyChanged key:
                ApplyKey(key);
                break;
            case InputEvent.TextTyped typed:
                keystrokes.Add(new Keystroke(Key.None, Text: typed.Text));
                break;
            case InputEvent.FingerChanged finger:
                ApplyFinger(finger.Touch);
                break;
        }
    }

    void ApplyKey(InputEvent.KeyChanged change)
    {
        Modifiers = change.Modifiers;
        if (!change.IsDown)
        {
            heldKeys.Remove(change.Key);
        }
        else if (change.Key != Key.None)
        {
            keystrokes.Add(new Keystroke(change.Key, change.Modifiers));
            if (heldKeys.Add(change.Key))
            {
                pressedKeys.Add(change.Key);
            }
        }
    }

    void ApplyFinger(Touch touch)
    {
        var index = touches.FindIndex(known => known.Id == touch.Id);
        if (index >= 0)
        {
            touches[index] = touch;
        }
        else if (touch.Phase == TouchPhase.Began)
        {
            touches.Add(touch);
            if (touches.Count == 1)
            {
                (pointerFinger, Primary) = (touch.Id, Primary.With(down: true));
            }
        }

        if (touch.Id != pointerFinger)
        {
            return;
        }

        (PointerPosition, IsTouch) = (touch.Position, true);
        if (touch.Phase == TouchPhase.Ended)
        {
            (pointerFinger, Primary) = (null, Primary.With(down: false));
        }
    }
}
