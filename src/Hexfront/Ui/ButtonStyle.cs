using SkiaSharp;

namespace Hexfront.Ui;

/// <summary>The colours of a raised slab: its top, the side that shows below it, and what is printed on it.</summary>
public sealed record ButtonStyle(SKColor Face, SKColor Lip, SKColor Content)
{
    public SKColor Edge { get; init; } = Theme.Ink;

    /// <summary>White print on any colour, such as an army's.</summary>
    public static ButtonStyle Of(SKColor face) => new(face, face.MixedWith(Theme.Ink, 0.42f), SKColors.White);
}
