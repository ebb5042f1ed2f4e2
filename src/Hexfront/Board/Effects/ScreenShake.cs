using System.Numerics;

namespace Hexfront.Board.Effects;

/// <summary>
/// Holds the camera, and shakes it. Only the holder moves, so the camera keeps its own position through overlapping
/// shakes and may be panned meanwhile.
/// </summary>
public sealed class ScreenShake() : WorldNode(nameof(ScreenShake))
{
    const float Duration = 0.15f;

    /// <summary>The furthest that the view strays, in tiles.</summary>
    const float Magnitude = 0.2f;

    Tween? shake;

    public void TriggerShake()
    {
        shake?.Stop();
        shake = this.Tween().Over(Duration, _ => Position = RandomOffset()).Call(() => Position = Vector2.Zero);
    }

    Vector2 RandomOffset()
    {
        var (sin, cos) = MathF.SinCos(Host.Random.NextSingle() * MathF.Tau);
        return new Vector2(cos, sin) * Host.Random.NextSingle() * Magnitude;
    }
}
