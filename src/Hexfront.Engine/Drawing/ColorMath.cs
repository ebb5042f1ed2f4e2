using SkiaSharp;

namespace Hexfront.Engine.Drawing;

/// <summary>Mixes and fades colours.</summary>
public static class ColorMath
{
    /// <summary>The colour a share <paramref name="amount"/> of the way to <paramref name="other"/>.</summary>
    public static SKColor MixedWith(this SKColor color, SKColor other, float amount) => new(
        Channel(float.Lerp(color.Red, other.Red, amount)),
        Channel(float.Lerp(color.Green, other.Green, amount)),
        Channel(float.Lerp(color.Blue, other.Blue, amount)),
        Channel(float.Lerp(color.Alpha, other.Alpha, amount)));

    /// <summary>The colour with its alpha multiplied by <paramref name="opacity"/>.</summary>
    public static SKColor Faded(this SKColor color, float opacity) => color.WithAlpha(Channel(color.Alpha * opacity));

    static byte Channel(float value) => (byte)Math.Clamp(value + 0.5f, 0, byte.MaxValue);
}
