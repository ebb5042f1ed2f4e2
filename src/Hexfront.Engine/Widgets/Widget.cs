using System.Collections;
using System.Numerics;
using Hexfront.Engine.Scenes;
using SkiaSharp;

namespace Hexfront.Engine.Widgets;

/// <summary>
/// A rectangle of the interface, in canvas units with y pointing down. By itself it is a group that lays its children
/// over one another, each by its <see cref="Anchor"/>. An inactive widget takes no room.
/// </summary>
public class Widget(string? name = null) : Node(name), IEnumerable
{
    const int RememberedMeasures = 8;

    readonly List<Widget> items = [];
    readonly List<(Vector2 Room, Vector2 Size)> measures = [];
    SKRect? arrangedIn;

    public Anchor Anchor { get; set => SetLayout(ref field, value); }

    /// <summary>A fixed width. Without one the widget is as wide as its content or, stretched, as its room.</summary>
    public float? Width { get; set => SetLayout(ref field, value); }

    public float? Height { get; set => SetLayout(ref field, value); }

    public Vector2 MinSize { get; set => SetLayout(ref field, value); }

    public Vector2 MaxSize { get; set => SetLayout(ref field, value); } = new(float.PositiveInfinity);

    public Insets Margin { get; set => SetLayout(ref field, value); }

    public Insets Padding { get; set => SetLayout(ref field, value); }

    /// <summary>This widget's share of the room that is left over in a row or column.</summary>
    public float Grow { get; set => SetLayout(ref field, value); }

    /// <summary>Moves the widget from its place. Like scale, rotation and opacity, it costs no layout.</summary>
    public Vector2 Offset { get; set; }

    public float Scale { get; set; } = 1;

    /// <summary>A further scale in each direction, for squashing and flipping.</summary>
    public Vector2 Stretch { get; set; } = Vector2.One;

    /// <summary>Degrees clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>The point that scale and rotation keep still, as shares of the size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>Fades the widget and its children. At 0 they keep their room but take no input.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>When false, the pointer passes through this widget and all below it.</summary>
    public bool Interactive { get; set; } = true;

    /// <summary>Whether the widget's own rectangle keeps the pointer from whatever lies behind it.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Whether what reaches beyond the widget is cut off.</summary>
    public bool Clips { get; set; }

    /// <summary>Rounds the corners of the widget's clip and of any shape that it draws.</summary>
    public float Radius { get; set; }

    /// <summary>Where the last layout put the widget's top left corner within its parent.</summary>
    public Vector2 Position { get; private set; }

    public Vector2 Size { get; private set; }

    /// <summary>The widget in its own coordinates.</summary>
    public SKRect Rect => SKRect.Create(Size.X, Size.Y);

    /// <summary>The children that belong to this widget's layout, active or not, from back to front.</summary>
    public IEnumerable<Widget> ChildWidgets => Children.OfType<Widget>().Where(child => child.Container == this);

    /// <summary>The active ones among <see cref="ChildWidgets"/>.</summary>
    public IReadOnlyList<Widget> Items => items;

    /// <summary>The smallest rectangle of screen pixels around the widget.</summary>
    public SKRect ScreenBounds => ToSkia(ToScreen).MapRect(Rect);

    /// <summary>From the widget's own coordinates to screen pixels.</summary>
    public Matrix3x2 ToScreen => Container is { } container ? ToParent * container.ToScreen : ToParent;

    /// <summary>The widget that lays this one out.</summary>
    public virtual Widget? Container => Parent as Widget;

    protected WidgetOverlay Overlay => WidgetOverlay.Of(Host);

    /// <summary>Whether children stay near their own rectangles, so that those out of sight need no drawing.</summary>
    private protected virtual bool CullsChildren => false;

    internal virtual Matrix3x2 ToParent
    {
        get
        {
            var pivot = Pivot * Size;
            return Matrix3x2.CreateScale(Stretch * Scale, pivot)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation), pivot)
                * Matrix3x2.CreateTranslation(Position + Offset);
        }
    }

    public Vector2 FromScreen(Vector2 pixel) =>
        Matrix3x2.Invert(ToScreen, out var inverse) ? Vector2.Transform(pixel, inverse) : Vector2.Zero;

    /// <summary>The room that the widget would like, with its margin, when it may have this much.</summary>
    public Vector2 Measure(Vector2 room)
    {
        foreach (var known in measures)
        {
            if (known.Room == room)
            {
                return known.Size;
            }
        }

        var limit = Limit(room - Margin.Total);
        var content = MeasureContent(Vector2.Max(limit - Padding.Total, Vector2.Zero));
        var size = Limit(Vector2.Min(content + Padding.Total, limit)) + Margin.Total;
        if (measures.Count == RememberedMeasures)
        {
            measures.Clear();
        }

        measures.Add((room, size));
        return size;
    }

    /// <summary>Places the widget, by its anchor, in a part of its parent.</summary>
    public void Arrange(SKRect slot)
    {
        if (arrangedIn == slot)
        {
            return;
        }

        arrangedIn = slot;

        var area = Margin.Inside(slot);
        var room = new Vector2(area.Width, area.Height);
        var wanted = Anchor == Anchor.Fill ? room : Measure(new Vector2(slot.Width, slot.Height)) - Margin.Total;
        Size = Limit(new Vector2(
            Anchor.X == Align.Stretch ? room.X : wanted.X,
            Anchor.Y == Align.Stretch ? room.Y : wanted.Y));
        Position = new Vector2(area.Left, area.Top) + (room - Size) * Anchor.Share;
        ArrangeContent(Padding.Inside(Rect));
    }

    // This only lets children be listed in braces. Were it generic, one widget could be mistaken for a list of them.
    IEnumerator IEnumerable.GetEnumerator() => Children.GetEnumerator();

    /// <summary>
    /// The size of the content, which may have at most <paramref name="room"/>; that may be infinite.
    /// </summary>
    protected virtual Vector2 MeasureContent(Vector2 room)
    {
        var size = Vector2.Zero;
        foreach (var item in items)
        {
            size = Vector2.Max(size, item.Measure(room));
        }

        return size;
    }

    protected virtual void ArrangeContent(SKRect area)
    {
        foreach (var item in items)
        {
            item.Arrange(area);
        }
    }

    /// <summary>Draws what lies behind the children. A clip or transform set here applies to them too.</summary>
    protected virtual void Draw(Painter painter) { }

    /// <summary>Has this widget and those around it laid out again before the next picture.</summary>
    protected void InvalidateLayout()
    {
        measures.Clear();
        arrangedIn = null;
        Container?.InvalidateLayout();
    }

    /// <summary>The setter of a property that the layout depends on.</summary>
    protected void SetLayout<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
        {
            return;
        }

        stored = value;
        InvalidateLayout();
    }

    protected override void OnChildrenChanged()
    {
        items.Clear();
        items.AddRange(ChildWidgets.Where(child => child.Active));
        InvalidateLayout();
    }

    internal void DrawTree(Painter painter, bool cull = false)
    {
        const float Overhang = 64;
        if (Opacity <= 0)
        {
            return;
        }

        var (canvas, opacity) = (painter.Canvas, painter.Opacity);
        var saved = canvas.Save();
        canvas.Concat(ToSkia(ToParent));
        if (!cull || !canvas.QuickReject(SKRect.Inflate(Rect, Overhang, Overhang)))
        {
            painter.Opacity *= Math.Min(Opacity, 1);
            if (Clips)
            {
                painter.Clip(Rect, Radius);
            }

            Draw(painter);
            foreach (var item in items)
            {
                item.DrawTree(painter, CullsChildren);
            }

            painter.Opacity = opacity;
        }

        canvas.RestoreToCount(saved);
    }

    /// <summary>The frontmost widget that blocks the pointer at a point of this one's parent.</summary>
    internal Widget? HitTest(Vector2 point)
    {
        if (!Interactive || Opacity <= 0 || !Matrix3x2.Invert(ToParent, out var inverse))
        {
            return null;
        }

        var local = Vector2.Transform(point, inverse);
        var inside = Rect.Contains(local.X, local.Y);
        if (Clips && !inside)
        {
            return null;
        }

        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (items[i].HitTest(local) is { } hit)
            {
                return hit;
            }
        }

        return inside && BlocksPointer ? this : null;
    }

    static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    Vector2 Limit(Vector2 size)
    {
        size = Vector2.Max(Vector2.Min(size, MaxSize), MinSize);
        return new Vector2(Width ?? size.X, Height ?? size.Y);
    }
}
