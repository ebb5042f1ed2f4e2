/*
 * Draws eight dots on a circle and derives the size and opacity of each from the host's clock
 * alone, so there is no state to advance.
 */
using System.Numerics;
using SkiaSharp;

namespace Hexfront.Ui;

/// <summary>A ring of chasing dots, which shows that the game is waiting.</summary>
public sealed class Spinner : Widget
{
    const int Dots = 8;
    const float TurnsPerSecond = 1.1f;

    public Spinner(float side = 80, SKColor? color = null) =>
        (Width, Height, Color) = (side, side, color ?? Theme.Violet);

    public SKColor Color { get; set; }

    protected override void Draw(Painter painter)
    {
        var dot = Size.X / 8;
        for (var i = 0; i < Dots; i++)
        {
            var place = (float)i / Dots;
            // Adding 1 keeps the remainder from going negative. At time 0 the dot at place 0 has
            // strength 1 and the one at 0.25 has 0.25.
            var strength = 1 - (float)((Host.Time * TurnsPerSecond + 1 - place) % 1);
            var (sin, cos) = MathF.SinCos(place * MathF.Tau);
            // Starts at the top and runs clockwise; the inset of one dot keeps the largest disc
            // inside the width.
            var center = Size / 2 + new Vector2(sin, -cos) * (Size.X / 2 - dot);
            painter.Disc(center, dot * float.Lerp(0.45f, 1, strength), Color.Faded(float.Lerp(0.25f, 1, strength)));
        }
    }
}
