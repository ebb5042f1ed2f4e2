using System.Numerics;
using SkiaSharp;

namespace Hexfront.Ui;

/// <summary>A row of dots that shows which of a few pages is open.</summary>
public sealed class PageDots : Widget
{
    const float Pitch = 28;
    const float DotRadius = 7;
    const float CurrentRadius = 9;

    readonly int count;
    readonly SKColor lit;
    readonly SKColor unlit;

    public PageDots(int count, SKColor lit, SKColor unlit)
    {
        (this.count, this.lit, this.unlit) = (count, lit, unlit);
        (Width, Height) = (count * Pitch, 2 * CurrentRadius);
    }

    /// <summary>From 0.</summary>
    public int Current { get; set; }

    /// <summary>Goes to the next page (1) or the one before (-1), and round at either end.</summary>
    public void Turn(int step) => Current = (Current + step + count) % count;

    protected override void Draw(Painter painter)
    {
        for (var dot = 0; dot < count; dot++)
        {
            var (radius, color) = dot == Current ? (CurrentRadius, lit) : (DotRadius, unlit);
            painter.Disc(new Vector2((dot + 0.5f) * Pitch, Rect.MidY), radius, color);
        }
    }
}
