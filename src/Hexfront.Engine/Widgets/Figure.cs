using System.Numerics;
using SkiaSharp;

namespace Hexfront.Engine.Widgets;

/// <summary>A widget that shows art, tinted and as large as fits without changing its proportions.</summary>
public abstract class Figure : Widget
{
    /// <summary>Multiplies the art's colours and opacity, so white art takes the tint's colour.</summary>
    public SKColor Tint
    {
        get;
        set
        {
            if (value.WithAlpha(0) != field.WithAlpha(0))
            {
                TintFilter?.Dispose();
                var opaque = value.WithAlpha(byte.MaxValue);
                TintFilter = opaque == SKColors.White
                    ? null
                    : SKColorFilter.CreateBlendMode(opaque, SKBlendMode.Modulate);
            }

            field = value;
        }
    } = SKColors.White;

    /// <summary>The art's own size, or zero when there is none.</summary>
    protected abstract Vector2 ArtSize { get; }

    SKColorFilter? TintFilter { get; set; }

    /// <summary>Draws the art over a rectangle of its own proportions.</summary>
    protected abstract void DrawArt(Painter painter, SKRect rect, SKPaint paint);

    protected override Vector2 MeasureContent(Vector2 room)
    {
        var art = ArtSize;
        if (art.X <= 0 || art.Y <= 0)
        {
            return base.MeasureContent(room);
        }

        // Art grows beyond its own size only to meet a side that has been fixed.
        var scale = Math.Min(room.X / art.X, room.Y / art.Y);
        return art * (Width is null && Height is null ? Math.Min(scale, 1) : scale);
    }

    protected override void Draw(Painter painter)
    {
        var art = ArtSize;
        if (art.X <= 0 || art.Y <= 0)
        {
            return;
        }

        var area = Padding.Inside(Rect);
        var size = art * Math.Min(area.Width / art.X, area.Height / art.Y);
        var rect = area.Part((area.Extent - size) / 2, size);
        if (Radius > 0)
        {
            painter.Clip(rect, Radius);
        }

        var paint = painter.Brush(SKColors.White.WithAlpha(Tint.Alpha));
        paint.ColorFilter = TintFilter;
        painter.Canvas.Save();
        DrawArt(painter, rect, paint);
        painter.Canvas.Restore();
        paint.ColorFilter = null;
    }

    protected override void OnDestroy() => Tint = SKColors.White;
}
