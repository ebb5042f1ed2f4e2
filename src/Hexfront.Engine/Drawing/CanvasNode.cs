using SkiaSharp;

namespace Hexfront.Engine.Drawing;

/// <summary>A visual that draws straight onto the canvas, unbatched: shapes, text, shaders.</summary>
public abstract class CanvasNode(string? name = null) : Visual(name)
{
    protected internal sealed override void Draw(WorldPainter painter, SKColor color)
    {
        var canvas = painter.BeginCanvas(ToWorld);
        Paint(canvas, painter.FreshPaint(color));
        canvas.Restore();
    }

    /// <summary>Draws in the node's own tiles, +y up. The paint has the node's colour and may be changed.</summary>
    protected abstract void Paint(SKCanvas canvas, SKPaint paint);

    /// <summary>Switches the canvas to art units, +y down, as text and sprites expect.</summary>
    protected static void UseArtUnits(SKCanvas canvas) =>
        canvas.Scale(1 / Sprite.UnitsPerTile, -1 / Sprite.UnitsPerTile);
}
