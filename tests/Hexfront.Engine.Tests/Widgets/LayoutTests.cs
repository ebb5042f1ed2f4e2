/*
 * Checks where widgets end up after layout, and that layout runs no more often than needed. Show
 * puts a widget on its own canvas and steps the host, so its place can be read at once; a change
 * made later needs another step before it is checked. The base class makes the screen 1000 × 500
 * with one pixel to a canvas unit, and the expected numbers rest on that.
 */
using System.Numerics;
using Hexfront.Engine.Drawing;
using Hexfront.Engine.Tests.Text;
using Hexfront.Engine.Widgets;
using SkiaSharp;

namespace Hexfront.Engine.Tests.Widgets;

public class LayoutTests : WidgetTest
{
    /// <summary>
    /// The child's 100 × 40 plus padding of 5 on every side makes a group of 110 × 50. Stretch
    /// leaves 1000 - 20 = 980, End starts at 500 - 10 - 50 = 440, and Center at (1000 - 110) / 2 =
    /// 445.
    /// </summary>
    [Theory]
    [InlineData(Align.Stretch, Align.Stretch, 10, 10, 980, 480)]
    [InlineData(Align.Start, Align.End, 10, 440, 110, 50)]
    [InlineData(Align.Center, Align.Stretch, 445, 10, 110, 480)]
    [InlineData(Align.End, Align.Center, 880, 225, 110, 50)]
    public void An_anchor_places_a_widget_inside_its_margin(Align x, Align y, int left, int top, int width, int height)
    {
        var group = Show(new Widget { new Widget().Sized(100, 40) }.Padded(5).At(new Anchor(x, y), margin: 10));
        Assert.Equal((left, top, width, height), PlaceOf(group));
    }

    [Fact]
    public void Growing_children_share_what_the_others_leave_and_an_inactive_child_leaves_no_gap()
    {
        var (head, one, three) = (new Widget().Wide(180), new Widget().Growing(), new Widget().Growing(3));
        Show(new Row(10) { head, one, three });
        // 1000 less the fixed 180 and two gaps of 10 leaves 800, shared 1 to 3 as 200 and 600. The
        // second child starts at 180 + 10, the third at 190 + 200 + 10.
        Assert.Equal([(190, 0, 200, 500), (400, 0, 600, 500)], [PlaceOf(one), PlaceOf(three)]);

        head.Active = false;
        one.Active = false;
        Host.Step();
        Assert.Equal((0, 0, 1000, 500), PlaceOf(three));
    }

    [Fact]
    public void A_card_grows_around_text_that_wraps_beside_an_icon_and_follows_its_changes()
    {
        var label = new Label("Short", TestFonts.Wrapping);
        var card = Show(new Row(10) { new Widget().Sized(50), label }.AtMost(width: 400).At(Anchor.TopLeft));
        Assert.Equal(50, card.Size.Y);
        Assert.InRange(card.Size.X, 140, 180);

        label.Text = "A sentence that needs three lines in so narrow a card";
        Host.Step();
        // Fitting the text into the size that layout gave it shows whether that room suffices: the
        // size stays 40 only if nothing had to shrink.
        label.Block.Fit(label.Size);
        Assert.InRange(label.ScreenBounds.Right, 300, 400.1f);
        Assert.InRange(card.Size.Y, 150, 200);
        Assert.Equal(40, label.Block.FittedSize);
    }

    /// <summary>
    /// Of the 320 across, padding leaves 300 and two gaps leave 290, so a cell measures 290 / 3 =
    /// 96.67 and its other side follows from height / width = 1.5. The fifth cell is second in both
    /// directions. Vertical: x = 10 + 96.67 + 5 = 112, y = 10 + 145 + 5 = 160. Horizontal fills
    /// columns first, with cells 64.44 wide, so x = 79.
    /// </summary>
    [Theory]
    [InlineData(Axis.Vertical, 320, 500, 112, 160)]
    [InlineData(Axis.Horizontal, 500, 320, 79, 112)]
    public void Three_cells_fill_a_grid_and_keep_their_proportions(Axis axis, float width, float height, int x, int y)
    {
        var grid = new Grid(3, gap: 5) { Axis = axis, AspectRatio = 1.5f }.Padded(10).Sized(width, height);
        Show(grid.Holding(Enumerable.Range(0, 5).Select(_ => new Widget())).At(Anchor.TopLeft));

        var fifth = grid.Items[4];
        Assert.Equal((x, y), (PlaceOf(fifth).X, PlaceOf(fifth).Y));
        Assert.Equal(96.67f, axis == Axis.Vertical ? fifth.Size.X : fifth.Size.Y, tolerance: 0.01f);
        Assert.Equal(1.5f, fifth.Size.Y / fifth.Size.X, tolerance: 0.001f);
    }

    [Fact]
    public void The_canvas_scales_to_the_screen_and_is_never_smaller_than_its_reference()
    {
        var corner = Show(new Widget().Sized(100).At(Anchor.BottomRight));
        // An empty screen must not spoil the layout that follows it.
        Host.Resize(0, 0);
        Host.Step();
        Host.Resize(2000, 2000);
        Host.Step();

        // The smaller ratio wins: 2000 / 1000 = 2 against 2000 / 500 = 4. At scale 2 the canvas is
        // 1000 units high, more than its reference of 500.
        Assert.Equal(new Vector2(1000, 1000), Overlay.Size);
        Assert.Equal((1800, 1800, 200, 200), PlaceOf(corner));
    }

    [Fact]
    public void An_image_keeps_its_proportions_and_shows_its_tint_fill_and_the_opacity_of_its_group()
    {
        using var white = Pictures.Draw(new SKSizeI(20, 10), canvas => canvas.Clear(SKColors.White));
        var image = new Image(Sprite.Of("Bar", white)) { Tint = SKColors.Lime, FillAmount = 0.5f, Height = 100 };
        Show(new Widget { image.At(Anchor.TopLeft) }).Opacity = 0.5f;

        using var screen = SKBitmap.FromImage(Host.Capture());
        Assert.Equal((0, 0, 200, 100), PlaceOf(image));
        // The 20 × 10 sprite is 200 wide at height 100, and half the fill ends at x = 100, between
        // the two sampled points. Half of Lime's 255 over black gives about 127.
        Assert.InRange(screen.GetPixel(90, 50).Green, 126, 129);
        Assert.Equal(0, screen.GetPixel(90, 50).Red);
        Assert.Equal(SKColors.Black, screen.GetPixel(110, 50));
    }

    [Fact]
    public void A_change_lays_out_only_the_widgets_that_it_affects_and_movement_lays_out_none()
    {
        var (bystander, label) = (new CountingWidget(), new Label("1", TestFonts.Plain));
        var group = Show(new Widget { bystander.At(Anchor.Left), label.At(Anchor.Right) });
        var before = bystander.Layouts;

        label.Text = "1000";
        (group.Offset, group.Scale, bystander.Rotation) = (new Vector2(5), 2, 30);
        Host.Advance(0.1f);

        Assert.Equal(before, bystander.Layouts);
    }

    sealed class CountingWidget : Widget
    {
        public int Layouts { get; private set; }

        /// <summary>
        /// Counts measuring as well as arranging, so a layout pass that reaches the widget in
        /// either way changes the total. The size returned grows with the count.
        /// </summary>
        protected override Vector2 MeasureContent(Vector2 room) => new(++Layouts);

        protected override void ArrangeContent(SKRect area) => Layouts++;
    }
}
