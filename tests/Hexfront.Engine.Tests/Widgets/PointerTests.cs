/*
 * Sends pointer, touch and wheel input through the host and checks which control reacts, how far
 * it moves and whether a click counts. Button makes a 100 × 50 control that adds to clicks, and
 * List stacks forty of them in a scroll view. Since xUnit creates an instance per test, clicks
 * starts at 0. Positions are screen pixels, which equal canvas units unless a test resizes the
 * screen.
 */
using System.Numerics;
using Hexfront.Engine.Input;
using Hexfront.Engine.Platform;
using Hexfront.Engine.Widgets;
using SkiaSharp;

namespace Hexfront.Engine.Tests.Widgets;

public class PointerTests : WidgetTest
{
    static readonly Vector2 Middle = new(500, 250);
    static readonly Vector2 Corner = new(10, 10);

    int clicks;

    [Fact]
    public void A_click_must_begin_and_end_on_the_control()
    {
        var button = Show(Button());

        // The first drag only begins on the button and the second only ends on it, so neither is a
        // click.
        Host.Drag(Middle, Corner);
        Host.Drag(Corner, Middle);
        Assert.Equal(0, clicks);

        Host.Press(Middle);
        Assert.True(button is { IsPressed: true, IsHovered: true });
        Host.Release();
        Assert.Equal((1, false), (clicks, button.IsPressed));
    }

    /// <summary>
    /// The flag tells whether the interface still takes the pointer at that point. A disabled
    /// button and an opaque box above it do; in the other cases nothing is hit there and the world
    /// behind gets the pointer.
    /// </summary>
    [Theory]
    [InlineData("disabled", true)]
    [InlineData("covered", true)]
    [InlineData("inert", false)]
    [InlineData("transparent", false)]
    [InlineData("moved", false)]
    [InlineData("clipped", false)]
    public void A_control_takes_no_click_when(string state, bool stillBlocksTheWorld)
    {
        if (state == "covered")
        {
            Show(new Box(SKColors.Black), order: 1);
        }

        var button = Button().With(b => b.Enabled = state != "disabled");
        var group = Show(new Widget { button });
        (group.Interactive, group.Opacity) = (state != "inert", state == "transparent" ? 0 : 1);
        group.Offset = new Vector2(state == "moved" ? 200 : 0, 0);
        // An offset of 20 is less than half the button's width, so Middle still lies within the
        // button's own rectangle and only the group's clip keeps the click away.
        if (state == "clipped")
        {
            (group.Clips, group.Width, group.Offset) = (true, 10, new Vector2(20, 0));
        }

        // Width changes the layout, which must be redone before the click is aimed.
        Host.Step();

        Host.Click(Middle);

        Assert.Equal((0, stillBlocksTheWorld), (clicks, Host.IsOverInterface(Middle)));
    }

    [Fact]
    public void The_pointer_follows_scale_and_rotation_and_a_lifted_finger_hovers_nowhere()
    {
        var button = Show(Button());
        (button.Scale, button.Rotation) = (2, 90);
        // Doubled and turned by a quarter, the button is 100 wide and 200 high. A point 60 to the
        // side is therefore outside, and one 90 below the middle is inside; without the rotation
        // it would be the other way round.
        Assert.False(Host.IsOverInterface(Middle + new Vector2(60, 0)));

        Host.Finger(1, Middle + new Vector2(0, 90), TouchPhase.Began);
        Host.Finger(1, Middle + new Vector2(0, 90), TouchPhase.Ended);

        Assert.Equal((1, false), (clicks, button.IsHovered));
    }

    [Fact]
    public void A_dragged_control_keeps_up_with_the_pointer_on_a_scaled_canvas_and_is_not_clicked()
    {
        Host.Resize(2000, 1000);
        var piece = Show(Button());
        piece.Dragged += movement => piece.Offset += movement;

        // The canvas scale is 2 here, so 300 × 100 pixels must arrive as 150 × 50 units. The
        // control follows the pointer and is still under it on release, which makes the drag
        // itself the reason that no click counts.
        Host.Drag(Middle * 2, Middle * 2 + new Vector2(300, 100));

        Assert.Equal((new Vector2(150, 50), 0), (Vector2.Round(piece.Offset), clicks));
    }

    [Fact]
    public void A_drag_that_fits_into_one_slow_frame_still_counts()
    {
        var piece = Show(Button());
        piece.Dragged += movement => piece.Offset += movement;

        Host.Press(Middle);
        // Movement and release arrive together, so the drag must be worked out from the events in
        // their order and not from the button's state at the end of the frame.
        Host.Send(
            new InputEvent.PointerMoved(Middle + new Vector2(300, 0)),
            new InputEvent.ButtonChanged(PointerButton.Primary, IsDown: false));

        Assert.Equal(new Vector2(300, 0), Vector2.Round(piece.Offset));
    }

    [Fact]
    public void Dragging_a_list_by_an_entry_scrolls_it_coasts_on_and_clicks_nothing()
    {
        var list = List();

        Host.Drag(new Vector2(500, 400), new Vector2(500, 200));
        var released = list.Scroll;
        Host.Advance(3);

        // The drag covers 200 pixels; the slack above that allows for a little coasting before the
        // value is read.
        Assert.InRange(released, 200, 225);
        Assert.InRange(list.Scroll, 300, 700);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_list_resists_being_pulled_past_its_start_and_springs_back()
    {
        var list = List();

        Host.Drag(new Vector2(500, 100), new Vector2(500, 400));
        // The pointer moves 300 past the start, but the list yields only a part of it.
        Assert.InRange(list.Scroll, -150, -50);
        Host.Advance(1);

        Assert.Equal(0, list.Scroll);
    }

    [Fact]
    public void Wheel_and_bar_stop_at_the_ends_and_a_list_that_shrinks_comes_back_into_view()
    {
        var list = List();
        Host.Scroll(Middle, notches: -100);
        Host.Advance(1);
        // Forty entries of 50 make 2000, and 500 are in view, which leaves 1500 to scroll.
        Assert.Equal(1500, list.Scroll);

        Host.Drag(new Vector2(992, 480), new Vector2(992, 0));
        Assert.Equal(0, list.Scroll);

        list.Reveal(list.Content.Items[39]);
        Assert.Equal(1500, list.Scroll);
        list.Content.DestroyChildren();
        // The scroll position is brought back into range in a frame, not by the removal itself.
        Host.Step();
        Assert.Equal(0, list.Scroll);
    }

    Control Button() => new Control(() => clicks++).Sized(100, 50);

    ScrollView List() => Show(new ScrollView(new Column().Holding(Enumerable.Range(0, 40).Select(_ => Button()))));
}
