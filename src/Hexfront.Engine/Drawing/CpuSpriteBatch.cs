using System.Numerics;
using SkiaSharp;

namespace Hexfront.Engine.Drawing;

/// <summary>Draws each sprite at once: on the CPU that is several times faster than filling a mesh.</summary>
sealed class CpuSpriteBatch : ISpriteBatch, IDisposable
{
    readonly SKPaint paint = new();
    SKColor filteredTint = SKColors.White;

    public void Add(SKCanvas canvas, Sprite sprite, in Matrix3x2 artToCanvas, SKColor tint)
    {
        SetTint(tint);
        if (artToCanvas is { M12: 0, M21: 0, M11: > 0, M22: > 0 })
        {
            // Neighbouring tiles get the very same number for the edge that they share, so no pixel falls between.
            var from = Vector2.Transform(new Vector2(sprite.Bounds.Left, sprite.Bounds.Top), artToCanvas);
            var to = Vector2.Transform(new Vector2(sprite.Bounds.Right, sprite.Bounds.Bottom), artToCanvas);
            var destination = new SKRect(from.X, from.Y, to.X, to.Y);
            canvas.DrawImage(sprite.Page, sprite.Source, destination, Sprite.Sampling, paint);
            return;
        }

        canvas.Save();
        canvas.Concat(WorldPainter.ToSkia(artToCanvas));
        sprite.Draw(canvas, paint);
        canvas.Restore();
    }

    public void Flush(SKCanvas canvas) { }

    public void Dispose() => paint.Dispose();

    void SetTint(SKColor tint)
    {
        paint.Color = tint;
        var opaque = tint.WithAlpha(byte.MaxValue);
        if (opaque == filteredTint)
        {
            return;
        }

        filteredTint = opaque;
        using var filter =
            opaque == SKColors.White ? null : SKColorFilter.CreateBlendMode(opaque, SKBlendMode.Modulate);
        paint.ColorFilter = filter;
    }
}
