/*
 * Each gesture turns into input events and goes through HeadlessHost.Send, which queues them and
 * runs frames until none is pending. When a gesture returns, the game has therefore taken its
 * events in, and the frames' time has passed. Gestures made of several sends, such as a click,
 * have at least one frame between their parts.
 */
using System.Numerics;
using Hexfront.Engine.Input;
using static Hexfront.Engine.Input.InputEvent;

namespace Hexfront.Engine.Platform;

/// <summary>What a player's hands do, played into a headless host with the frames that it needs.</summary>
public static class Gestures
{
    extension(HeadlessHost host)
    {
        public void MovePointer(Vector2 position) => host.Send(new PointerMoved(position));

        public void Press(Vector2 position, PointerButton button = PointerButton.Primary) =>
            host.Send(new PointerMoved(position), new ButtonChanged(button, IsDown: true));

        public void Release(PointerButton button = PointerButton.Primary) =>
            host.Send(new ButtonChanged(button, IsDown: false));

        public void Click(Vector2 position, PointerButton button = PointerButton.Primary)
        {
            host.Press(position, button);
            host.Release(button);
        }

        // Presses at the start, then moves in equal steps. From x 0 to 100 in 10 frames the
        // pointer goes to 10, 20 and so on, ending exactly at 100. With zero frames it is released
        // where it was pressed.
        public void Drag(Vector2 from, Vector2 to, int frames = 10)
        {
            host.Press(from);
            for (var frame = 1; frame <= frames; frame++)
            {
                host.MovePointer(Vector2.Lerp(from, to, (float)frame / frames));
            }

            host.Release();
        }

        public void Scroll(Vector2 position, float notches) =>
            host.Send(new PointerMoved(position), new WheelTurned(new Vector2(0, notches)));

        public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None)
        {
            host.Send(new KeyChanged(key, IsDown: true, modifiers));
            host.Send(new KeyChanged(key, IsDown: false));
        }

        public void Type(string text) => host.Send(new TextTyped(text));

        public void Finger(long id, Vector2 position, TouchPhase phase) =>
            host.Send(new FingerChanged(new Touch(id, position, phase)));
    }
}
