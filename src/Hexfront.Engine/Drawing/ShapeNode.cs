/*
 * Builds an outline once, in the node's own coordinates, and reuses it for each drawing. The
 * factory methods hand the private constructor a step that adds their figure to a path builder;
 * the constructor keeps the resulting path and takes the culling bounds from it, and Paint strokes
 * or fills that same path.
 */
using System.Numerics;
using SkiaSharp;

namespace Hexfront.Engine.Drawing;

/// <summary>A line, a disc or a rounded box in the node's <see cref="Visual.Tint"/>.</summary>
public sealed class ShapeNode : CanvasNode
{
    readonly SKPath path;
    readonly float strokeWidth;

    ShapeNode(string name, Action<SKPathBuilder> outline, SKColor color, float strokeWidth) : base(name)
    {
        using var builder = new SKPathBuilder();
        outline(builder);
        path = Own(builder.Detach());
        (Tint, this.strokeWidth) = (color, strokeWidth);
        var bounds = path.Bounds;
        // With y pointing up, the path's Top is its smallest y and so the lower edge. A stroke
        // reaches half its width beyond the path, which growing by the full width covers.
        LocalBounds = new WorldRect(new(bounds.Left, bounds.Top), new(bounds.Right, bounds.Bottom)).Grown(strokeWidth);
    }

    protected override WorldRect LocalBounds { get; }

    public static ShapeNode Line(IEnumerable<Vector2> points, float width, SKColor color) =>
        new(nameof(Line), path => path.AddPoly([.. points.Select(p => new SKPoint(p.X, p.Y))], false), color, width);

    /// <summary>Filled, or a ring when it has a stroke width.</summary>
    public static ShapeNode Disc(float radius, SKColor color, float strokeWidth = 0) =>
        new(nameof(Disc), path => path.AddCircle(0, 0, radius), color, strokeWidth);

    /// <summary>Filled, or an outline when it has a stroke width.</summary>
    public static ShapeNode RoundedBox(WorldRect box, float radius, SKColor color, float strokeWidth = 0)
    {
        var rect = new SKRect(box.Min.X, box.Min.Y, box.Max.X, box.Max.Y);
        return new(nameof(RoundedBox), path => path.AddRoundRect(rect, radius, radius), color, strokeWidth);
    }

    protected override void Paint(SKCanvas canvas, SKPaint paint)
    {
        // A width of 0 selects filling, where Skia would stroke a hairline.
        paint.IsStroke = strokeWidth > 0;
        (paint.StrokeWidth, paint.StrokeCap, paint.StrokeJoin) = (strokeWidth, SKStrokeCap.Round, SKStrokeJoin.Round);
        canvas.DrawPath(path, paint);
    }
}
