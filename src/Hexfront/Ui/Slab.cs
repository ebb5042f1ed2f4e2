using SkiaSharp;

namespace Hexfront.Ui;

/// <summary>The raised, outlined shape that buttons and cards are cut from.</summary>
public static class Slab
{
    /// <summary>How much of a slab's side shows below its top.</summary>
    public const float Depth = 8;

    /// <summary>Draws a slab, pushed down by <paramref name="sink"/>, and returns its top.</summary>
    public static SKRect DrawSlab(
        this Painter painter, SKRect rect, SKColor face, SKColor lip, SKColor edge, float radius, float sink = 0)
    {
        rect.Top += sink;
        var body = SKRect.Inflate(rect, -Theme.Outline, -Theme.Outline);
        var top = body with { Bottom = body.Bottom - Depth + sink };
        var drop = Depth - sink;

        // Each layer is drawn only where it shows, which spares the fill and keeps a fading slab's colours true.
        void Below(SKRect shape, float from, SKColor color, float corner) =>
            painter.Box(shape with { Top = Math.Max(shape.Top, from - 2 * corner) }, color, corner);

        Below(rect with { Bottom = rect.Bottom + drop * 0.75f }, rect.Bottom, Theme.Shadow, radius + Theme.Outline);
        Below(body, top.Bottom, lip, radius);
        painter.Box(top, face, radius);
        painter.Frame(rect, edge, Theme.Outline + 0.5f, radius + Theme.Outline);
        return top;
    }

    /// <summary>Draws the sunken shape that fields and tracks sit in.</summary>
    public static void DrawWell(this Painter painter, SKRect rect, SKColor fill, SKColor edge, float radius)
    {
        var inside = SKRect.Inflate(rect, -1, -1);
        painter.Box(inside, fill.MixedWith(Theme.Ink, 0.12f), radius);
        painter.Box(inside with { Top = inside.Top + Depth }, fill, radius);
        painter.Frame(rect, edge, Theme.Outline, radius);
    }
}
