using SkiaSharp;

namespace Hexfront.Engine.Drawing;

/// <summary>One baked picture.</summary>
/// <param name="Name">Its name in its atlas.</param>
/// <param name="Page">The image that holds it.</param>
/// <param name="Source">Its pixels on the page.</param>
/// <param name="Bounds">Its extent around the pivot, in art units with y pointing down.</param>
public sealed record Sprite(string Name, SKImage Page, SKRect Source, SKRect Bounds)
{
    /// <summary>The art units along the side of one tile.</summary>
    public const float UnitsPerTile = 128;

    /// <summary>Filtering that stays smooth however far a sprite is scaled down.</summary>
    public static SKSamplingOptions Sampling { get; } = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>A whole image, a unit to a pixel, with its pivot in the middle.</summary>
    public static Sprite Of(string name, SKImage image) => new(
        name,
        image,
        SKRect.Create(image.Width, image.Height),
        SKRect.Create(image.Width / -2f, image.Height / -2f, image.Width, image.Height));

    /// <summary>Null when the bytes are no picture.</summary>
    public static Sprite? FromPng(string name, ReadOnlySpan<byte> png) =>
        !png.IsEmpty && SKImage.FromEncodedData(png)?.ToRasterImage(ensurePixelData: true) is { } image
            ? Of(name, image)
            : null;

    /// <summary>Draws the sprite with its pivot at the canvas's origin.</summary>
    public void Draw(SKCanvas canvas, SKPaint? paint = null) => canvas.DrawImage(Page, Source, Bounds, Sampling, paint);
}
