using System.Numerics;
using SkiaSharp;

namespace Hexfront.Engine.Widgets;

/// <summary>
/// A window onto longer content, moved by wheel, drag or bar. It coasts, and springs back at the ends.
/// </summary>
public class ScrollView : Control
{
    const float UnitsPerNotch = 120;
    const float OverscrollResistance = 0.35f;
    const float RestingSpeed = 10;

    // Rates of exponential decay, per second.
    const float Friction = 4;
    const float Spring = 16;

    readonly ScrollBar bar;
    float velocity;
    float? destination;
    bool dragging;

    public ScrollView(Widget content, Axis axis = Axis.Vertical)
    {
        (Axis, Clips) = (axis, true);
        Content = Add(content);
        bar = Add(new ScrollBar(this));
    }

    public Widget Content { get; }

    public Axis Axis { get; set => SetLayout(ref field, value); }

    /// <summary>How far the content has moved from its start. It leaves the range only while overscrolled.</summary>
    public float Scroll
    {
        get;
        private set
        {
            field = value;
            Content.Offset = Axis.Vector(-value, 0);
        }
    }

    public float MaxScroll { get; private set; }

    /// <summary>Jumps as near to a position as the content allows.</summary>
    public void ScrollTo(float position) => (Scroll, velocity, destination) = (InRange(position), 0, null);

    /// <summary>Jumps no further than needed to show a part of the content.</summary>
    public void Reveal(Widget widget)
    {
        Overlay.LayOut();
        var bounds = widget.ScreenBounds;
        var start = Axis.Along(FromScreen(new Vector2(bounds.Left, bounds.Top)));
        var beyondEnd = Axis.Along(FromScreen(new Vector2(bounds.Right, bounds.Bottom)) - Size);
        ScrollTo(Scroll + Math.Min(start, Math.Max(beyondEnd, 0)));
    }

    protected override Vector2 MeasureContent(Vector2 room) =>
        Content.Measure(Axis.Vector(float.PositiveInfinity, Axis.Across(room)));

    protected override void ArrangeContent(SKRect area)
    {
        var window = Axis.Along(area.Extent);
        var length = Math.Max(Axis.Along(MeasureContent(area.Extent)), window);
        Content.Arrange(area.Part(Vector2.Zero, Axis.Vector(length, Axis.Across(area.Extent))));
        MaxScroll = length - window;
        Scroll = dragging ? Scroll : InRange(Scroll);

        var thickness = Axis.Vector(Axis.Along(Size), ScrollBar.Thickness);
        bar.Arrange(Rect.Part(Size - thickness, thickness));
        bar.Opacity = MaxScroll >= 1 ? 1 : 0;
    }

    protected internal override void Update(float deltaTime)
    {
        if (dragging)
        {
            return;
        }

        Scroll += velocity * deltaTime;
        var rest = InRange(destination ?? Scroll);
        velocity *= MathF.Exp(-deltaTime * (rest == Scroll ? Friction : 2 * Spring));
        if (Math.Abs(velocity) < RestingSpeed)
        {
            velocity = 0;
        }

        Scroll = float.Lerp(rest, Scroll, MathF.Exp(-deltaTime * Spring));
        if (Math.Abs(Scroll - rest) < 0.5f)
        {
            (Scroll, destination) = (rest, null);
        }
    }

    protected internal override bool OnWheel(Vector2 notches)
    {
        velocity = 0;
        destination = InRange((destination ?? Scroll) + (notches.X - notches.Y) * UnitsPerNotch);
        return MaxScroll > 0;
    }

    protected internal override bool TakesDrag(Vector2 direction) =>
        MaxScroll > 0 && Math.Abs(Axis.Along(direction)) >= Math.Abs(Axis.Across(direction));

    protected internal override void OnDragStart() => (dragging, velocity, destination) = (true, 0, null);

    protected internal override void OnDrag(Vector2 point, Vector2 movement)
    {
        var step = -Axis.Along(movement) * (InRange(Scroll) == Scroll ? 1 : OverscrollResistance);
        Scroll += step;

        // Averaging over a few frames keeps a fling from hanging on its very last one.
        if (Host.DeltaTime > 0)
        {
            velocity = float.Lerp(velocity, step / Host.DeltaTime, 0.4f);
        }
    }

    protected internal override void OnDragEnd() => dragging = false;

    float InRange(float position) => Math.Clamp(position, 0, MaxScroll);
}
