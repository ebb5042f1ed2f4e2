/*
 * Draws a fixed set of particles that share one age and fly in straight lines. The constructor
 * picks each velocity and lifetime once, Update only advances the age, and Draw works out place
 * and opacity from it.
 */
using System.Numerics;
using SkiaSharp;

namespace Hexfront.Engine.Drawing;

/// <summary>Sprites that fly out from one point and fade. It destroys itself when the last has gone.</summary>
public sealed class ParticleBurst : Visual
{
    /// <summary>The last share of its life, over which a particle fades out.</summary>
    const float FadingShare = 0.4f;

    readonly ParticleStyle style;
    readonly (Vector2 Velocity, float Lifetime)[] particles;
    float age;

    public ParticleBurst(ParticleStyle style, int count)
    {
        this.style = style;
        particles = [.. Enumerable.Range(0, count).Select(_ => (Launch(), Pick(style.Lifetime)))];
        // Reaches as far as the fastest particle could fly in the longest lifetime, so the bounds
        // need no updating.
        LocalBounds = WorldRect.FromArt(style.Sprite.Bounds).Grown(style.Speed.Max * style.Lifetime.Max);
    }

    protected override WorldRect LocalBounds { get; }

    protected internal override void Update(float deltaTime)
    {
        age += deltaTime;
        if (age >= style.Lifetime.Max)
        {
            Destroy();
        }
    }

    protected internal override void Draw(WorldPainter painter, SKColor color)
    {
        foreach (var (velocity, lifetime) in particles)
        {
            // With a lifetime of 2 and an age of 1.6, (1 - 0.8) / 0.4 gives 0.5. The clamp keeps
            // younger particles at 1 and expired ones at 0.
            var opacity = Math.Clamp((1 - age / lifetime) / FadingShare, 0, 1);
            var placement = Matrix3x2.CreateTranslation(velocity * age);
            painter.DrawSprite(style.Sprite, placement * ToWorld, color.Faded(opacity));
        }
    }

    Vector2 Launch()
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Pick(style.Direction)));
        return new Vector2(cos, sin) * Pick(style.Speed);
    }

    float Pick((float Min, float Max) range) => float.Lerp(range.Min, range.Max, Host.Random.NextSingle());
}
