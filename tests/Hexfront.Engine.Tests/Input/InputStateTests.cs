/*
 * Checks how queued input events turn into the state that one frame sees. Events go in through the
 * queue or the host's helpers, a step of the host takes them up, and the test then reads buttons,
 * keys and touches. What went down or up holds for a single frame, so each check has to come
 * before the next step.
 */
using System.Numerics;
using Hexfront.Engine.Input;
using Hexfront.Engine.Platform;
using static Hexfront.Engine.Input.InputEvent;

namespace Hexfront.Engine.Tests.Input;

public sealed class InputStateTests : IDisposable
{
    readonly HeadlessHost host = new();

    InputState Input => host.Input;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_click_quicker_than_a_frame_is_seen_whole_and_where_it_happened()
    {
        // All four events wait before the first step. The release is held back to the second frame
        // and the last move to the third, so the pointer is still at 5 when the button goes up.
        Input.Enqueue(new PointerMoved(new(5, 5)));
        Input.Enqueue(new ButtonChanged(PointerButton.Primary, IsDown: true));
        Input.Enqueue(new ButtonChanged(PointerButton.Primary, IsDown: false));
        Input.Enqueue(new PointerMoved(new(90, 90)));

        (ButtonState, float)[] expected =
            [(new(true, true, false), 5), (new(false, false, true), 5), (new(false, false, false), 90)];
        foreach (var frame in expected)
        {
            host.Step();
            Assert.Equal(frame, (Input.Primary, Input.PointerPosition.X));
        }
    }

    [Fact]
    public void A_repeating_key_strikes_again_but_goes_down_only_once()
    {
        host.Send(new KeyChanged(Key.Left, IsDown: true));
        Assert.True(Input.WentDown(Key.Left));

        host.Send(new KeyChanged(Key.Left, IsDown: true), new TextTyped("x"));
        Assert.Equal((false, true), (Input.WentDown(Key.Left), Input.IsHeld(Key.Left)));
        // The repeat is a keystroke like any other, and typed text follows it with no key of its
        // own.
        Assert.Equal([new(Key.Left), new(Key.None, Text: "x")], Input.Keystrokes);
    }

    [Fact]
    public void The_pointer_is_the_first_finger_alone()
    {
        host.Finger(7, new(10, 10), TouchPhase.Began);
        host.Finger(8, new(50, 50), TouchPhase.Began);
        // The second finger came in a later frame and does not count as a new press.
        Assert.Equal((new Vector2(10, 10), false), (Input.PointerPosition, Input.Primary.WentDown));

        host.Finger(7, new(10, 10), TouchPhase.Ended);
        Assert.True(Input.Primary.WentUp);
        // Finger 8 is the only touch left, yet it does not take over the pointer's button.
        host.Finger(8, new(60, 60), TouchPhase.Moved);
        Assert.Equal((false, 8), (Input.Primary.IsHeld, Assert.Single(Input.Touches).Id));
    }
}
