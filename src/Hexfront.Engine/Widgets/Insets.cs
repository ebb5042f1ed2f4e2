using System.Numerics;
using SkiaSharp;

namespace Hexfront.Engine.Widgets;

/// <summary>Space on four sides. Write one number for all, (across, down), or (left, top, right, bottom).</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    /// <summary>The space taken in each direction.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all, all, all);

    public static implicit operator Insets((float X, float Y) sides) => new(sides.X, sides.Y, sides.X, sides.Y);

    public static implicit operator Insets((float Left, float Top, float Right, float Bottom) sides) =>
        new(sides.Left, sides.Top, sides.Right, sides.Bottom);

    /// <summary>What is left of a rectangle inside these insets; never less than nothing.</summary>
    public SKRect Inside(SKRect rect) => SKRect.Create(
        rect.Left + Left,
        rect.Top + Top,
        Math.Max(rect.Width - Left - Right, 0),
        Math.Max(rect.Height - Top - Bottom, 0));
}
