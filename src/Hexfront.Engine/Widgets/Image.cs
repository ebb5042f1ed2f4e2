using System.Numerics;
using Hexfront.Engine.Drawing;
using SkiaSharp;

namespace Hexfront.Engine.Widgets;

/// <summary>Shows a sprite, or nothing while it has none.</summary>
public class Image(Sprite? sprite = null) : Figure
{
    public Sprite? Sprite { get; set => SetLayout(ref field, value); } = sprite;

    /// <summary>
    /// The share of the sprite that shows, from the left or, along the vertical axis, from the bottom.
    /// </summary>
    public float FillAmount { get; set; } = 1;

    public Axis FillAxis { get; set; }

    protected override Vector2 ArtSize => Sprite?.Bounds.Extent ?? Vector2.Zero;

    protected override void DrawArt(Painter painter, SKRect rect, SKPaint paint) =>
        painter.Canvas.DrawImage(Sprite!.Page, Filled(Sprite.Source), Filled(rect), Sprite.Sampling, paint);

    SKRect Filled(SKRect rect)
    {
        var empty = 1 - Math.Clamp(FillAmount, 0, 1);
        return FillAxis == Axis.Horizontal
            ? rect with { Right = rect.Right - rect.Width * empty }
            : rect with { Top = rect.Top + rect.Height * empty };
    }
}
