using System.Numerics;
using SkiaSharp;

namespace Hexfront.Ui;

/// <summary>A word or a number on a small coloured pill.</summary>
public sealed class Badge : Box
{
    const float Side = 40;

    public Badge(string text, SKColor? color = null) : base(color ?? Theme.Violet, Side / 2)
    {
        (Height, MinSize, Padding, Anchor, BlocksPointer) = (Side, new Vector2(Side), (14, 0), Anchor.Center, false);
        Label = Add(new Label(text, Theme.Subheading.Sized(24).Centered().In(SKColors.White)));
    }

    public Label Label { get; }
}
