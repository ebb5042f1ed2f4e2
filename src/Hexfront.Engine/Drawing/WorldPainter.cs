using System.Numerics;
using SkiaSharp;

namespace Hexfront.Engine.Drawing;

/// <summary>What a visual draws with while a camera renders.</summary>
public sealed class WorldPainter : IDisposable
{
    // The canvas counts in tiles with y pointing down, in which an unturned sprite is a plain rectangle.
    static readonly Matrix3x2 WorldToCanvas = Matrix3x2.CreateScale(1, -1);

    readonly GpuSpriteBatch gpuSprites = new();
    readonly CpuSpriteBatch cpuSprites = new();
    readonly SKPaint paint = new();
    ISpriteBatch sprites;
    SKCanvas canvas = null!;

    internal WorldPainter() => sprites = cpuSprites;

    /// <summary>The part of the world that the camera sees.</summary>
    public WorldRect View { get; private set; }

    /// <summary>Draws a sprite around the origin of a placement, at 128 art units to a tile.</summary>
    public void DrawSprite(Sprite sprite, in Matrix3x2 toWorld, SKColor tint)
    {
        const float Unit = 1 / Sprite.UnitsPerTile;
        var artToCanvas = new Matrix3x2(
            toWorld.M11 * Unit, -toWorld.M12 * Unit,
            -toWorld.M21 * Unit, toWorld.M22 * Unit,
            toWorld.M31, -toWorld.M32);
        sprites.Add(canvas, sprite, artToCanvas, tint);
    }

    public void Dispose()
    {
        gpuSprites.Dispose();
        cpuSprites.Dispose();
        paint.Dispose();
    }

    internal static SKMatrix ToSkia(in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    internal void Begin(SKCanvas target, SKRect area, WorldRect view, SKColor background)
    {
        (canvas, View) = (target, view);
        sprites = target.Context is null ? cpuSprites : gpuSprites;
        gpuSprites.Discard();
        canvas.Save();
        canvas.ClipRect(area);
        if (background.Alpha > 0)
        {
            canvas.DrawColor(background, SKBlendMode.SrcOver);
        }

        canvas.Translate(area.MidX, area.MidY);
        canvas.Scale(area.Height / view.Size.Y);
        canvas.Translate(-view.Center.X, view.Center.Y);
    }

    internal void End()
    {
        sprites.Flush(canvas);
        canvas.Restore();
    }

    /// <summary>The canvas in a node's own coordinates. The caller restores it.</summary>
    internal SKCanvas BeginCanvas(in Matrix3x2 toWorld)
    {
        sprites.Flush(canvas);
        canvas.Save();
        canvas.Concat(ToSkia(toWorld * WorldToCanvas));
        return canvas;
    }

    internal SKPaint FreshPaint(SKColor color)
    {
        paint.Reset();
        (paint.Color, paint.IsAntialias) = (color, true);
        return paint;
    }
}
