using System.Numerics;
using Hexfront.Engine.Drawing;
using SkiaSharp;

namespace Hexfront.Engine.Widgets;

/// <summary>Shows a sprite, or nothing while it has none.</summary>
public class Image(Sprite? sprite = null) : Figure
{
    public Sprite? Sprite { get; set => SetLayout(ref field, value); } = sprite;

    /// <summary>The share of the sprite that shows, from the left.</summary>
    public float FillAmount { get; set; } = 1;

    protected override Vector2 ArtSize => Sprite?.Bounds.Extent ?? Vector2.Zero;

    protected override void DrawArt(Painter painter, SKRect rect, SKPaint paint) =>
        painter.Canvas.DrawImage(Sprite!.Page, Filled(Sprite.Source), Filled(rect), Sprite.Sampling, paint);

    SKRect Filled(SKRect rect) => rect with { Right = rect.Right - rect.Width * (1 - Math.Clamp(FillAmount, 0, 1)) };
}
