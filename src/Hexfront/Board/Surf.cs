using System.Numerics;
using SkiaSharp;

namespace Hexfront.Board;

/// <summary>The foam of one land edge. All foam laps in step, so that neighbouring pieces stay joined.</summary>
sealed class Surf(Sprite sprite) : Visual(sprite.Name)
{
    const float LapSeconds = 3.2f;
    const float LapReach = 2.2f / Sprite.UnitsPerTile;

    protected override WorldRect LocalBounds { get; } = WorldRect.FromArt(sprite.Bounds).Grown(LapReach);

    protected override void Draw(WorldPainter painter, SKColor color)
    {
        var (sin, cos) = MathF.SinCos((float)(Host.Time % LapSeconds) / LapSeconds * MathF.Tau);
        painter.DrawSprite(sprite, Matrix3x2.CreateTranslation(cos * LapReach, sin * LapReach) * ToWorld, color);
    }
}
