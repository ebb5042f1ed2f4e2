using System.Numerics;
using Hexfront.Engine.Drawing;
using SkiaSharp;

namespace Hexfront.Engine.Widgets;

/// <summary>
/// Shows a bitmap that may be another in every frame, such as a camera's. Give it a size or stretch it.
/// </summary>
public class Picture(Func<SKImage?> source) : Figure
{
    protected override Vector2 ArtSize => source() is { } image ? new Vector2(image.Width, image.Height) : Vector2.Zero;

    protected override void DrawArt(Painter painter, SKRect rect, SKPaint paint) =>
        painter.Canvas.DrawImage(source(), rect, Sprite.Sampling, paint);
}
