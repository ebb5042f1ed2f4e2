/*
 * Paints a vertical gradient over the whole widget, using one shader made in the constructor for
 * every size.
 */
using SkiaSharp;

namespace Hexfront.Ui;

/// <summary>Deep space, lighter towards the bottom. It blocks the pointer.</summary>
public sealed class SpaceBackdrop : Widget
{
    readonly SKShader gradient;

    public SpaceBackdrop()
    {
        BlocksPointer = true;
        // The gradient runs from y 0 to y 1, so it fits only because Draw scales a unit square up
        // to the widget.
        gradient = Own(SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(0, 1), [Theme.Space, Theme.SpaceLight], SKShaderTileMode.Clamp));
    }

    protected override void Draw(Painter painter)
    {
        var brush = painter.Brush(SKColors.White);
        (brush.Shader, brush.IsDither, brush.IsAntialias) = (gradient, true, false);
        painter.Canvas.Save();
        painter.Canvas.Scale(Size.X, Size.Y);
        painter.Canvas.DrawRect(0, 0, 1, 1, brush);
        painter.Canvas.Restore();
        (brush.Shader, brush.IsDither, brush.IsAntialias) = (null, false, true);
    }
}
