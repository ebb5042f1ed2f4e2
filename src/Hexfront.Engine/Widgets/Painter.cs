using System.Numerics;
using Hexfront.Engine.Drawing;
using Hexfront.Engine.Text;
using SkiaSharp;

namespace Hexfront.Engine.Widgets;

/// <summary>What a widget draws with: shapes in its own coordinates, faded by the groups above it.</summary>
public sealed class Painter : IDisposable
{
    readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
    readonly SKRoundRect clip = new();

    /// <summary>For what the methods here do not cover; draw on it with <see cref="Brush"/>.</summary>
    public SKCanvas Canvas { get; internal set; } = null!;

    public float Opacity { get; internal set; } = 1;

    /// <summary>A shared paint in a colour, good until the next call. A width above 0 makes it a pen.</summary>
    public SKPaint Brush(SKColor color, float width = 0)
    {
        paint.Color = color.Faded(Opacity);
        paint.IsStroke = width > 0;
        paint.StrokeWidth = width;
        return paint;
    }

    public void Box(SKRect rect, SKColor color, float radius = 0)
    {
        if (color.Alpha > 0)
        {
            Canvas.DrawRoundRect(rect, radius, radius, Brush(color));
        }
    }

    /// <summary>A border that lies just inside a rectangle.</summary>
    public void Frame(SKRect rect, SKColor color, float width, float radius = 0)
    {
        rect.Inflate(-width / 2, -width / 2);
        var middle = Math.Max(radius - width / 2, 0);
        Canvas.DrawRoundRect(rect, middle, middle, Brush(color, width));
    }

    public void Disc(Vector2 center, float radius, SKColor color) =>
        Canvas.DrawCircle(center.X, center.Y, radius, Brush(color));

    public void Line(Vector2 from, Vector2 to, SKColor color, float width) =>
        Canvas.DrawLine(from.X, from.Y, to.X, to.Y, Brush(color, width));

    public void Text(TextBlock text, SKRect box) => text.Draw(Canvas, box, Opacity);

    /// <summary>Stretches a sprite over a rectangle.</summary>
    public void Sprite(Sprite sprite, SKRect rect) =>
        Canvas.DrawImage(sprite.Page, sprite.Source, rect, Drawing.Sprite.Sampling, Brush(SKColors.White));

    /// <summary>Changes the coordinates so that what is drawn in <paramref name="frame"/> fills a rectangle.</summary>
    public void MapOnto(SKRect frame, SKRect rect)
    {
        Canvas.Translate(rect.Location);
        Canvas.Scale(rect.Width / frame.Width, rect.Height / frame.Height);
        Canvas.Translate(-frame.Left, -frame.Top);
    }

    /// <summary>Fades the rest of this widget's drawing, and its children's.</summary>
    public void Fade(float opacity) => Opacity *= opacity;

    /// <summary>Limits the rest of this widget's drawing, and its children's, to a rectangle.</summary>
    public void Clip(SKRect rect, float radius = 0)
    {
        clip.SetRect(rect, radius, radius);
        Canvas.ClipRoundRect(clip, antialias: radius > 0);
    }

    public void Dispose()
    {
        paint.Dispose();
        clip.Dispose();
    }
}
