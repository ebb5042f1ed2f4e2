/*
 * Keeps a list of particles that Update ages, moves and removes before adding new ones through
 * Burst at the style's rate. Burst can also be called directly, whether or not the emitter is
 * emitting. Draw derives size, turn and opacity from each particle's age and changes nothing. The
 * bounds are set once, from the largest values in the style.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Hexfront.Engine.Drawing;

/// <summary>Gives off short-lived sprites, which move in the emitter's own coordinates.</summary>
public class ParticleEmitter : Visual
{
    readonly ParticleStyle style;
    readonly List<Particle> particles = [];

    // A generator of its own, so that the game's random numbers do not depend on how many sparks have flown.
    readonly Random random;
    /// <summary>
    /// The fraction of a particle that is due but not yet born.
    /// </summary>
    float owed;

    public ParticleEmitter(ParticleStyle style, string? name = null) : base(name)
    {
        this.style = style;
        // Takes one number from the host's generator for each emitter, however many particles
        // follow.
        random = new Random(Host.Random.Next());
        var life = style.Lifetime.Max;
        // Drag is left out. A speed of 2, a gravity of 1 and a life of 3 give 6 + 4.5 = 10.5.
        var travel = style.Speed.Max * life + style.Gravity.Length() * life * life / 2;
        // The scale moves steadily from its start to its end, so the larger of the two is the
        // peak. The sprite's diagonal is used below because particles can turn.
        var largestScale = style.Scale.Max * Math.Max(1, style.EndScale);
        var sprite = WorldRect.FromArt(style.Sprite.Bounds).Size.Length() * largestScale;
        LocalBounds = WorldRect.Around(Vector2.Zero, style.Area).Grown(travel + sprite);
    }

    /// <summary>Whether particles are born at the style's rate.</summary>
    public bool IsEmitting { get; set; } = true;

    /// <summary>Destroys the emitter once it has no particles and makes no more.</summary>
    public bool DestroyWhenSpent { get; set; }

    public int Count => particles.Count;

    protected override WorldRect LocalBounds { get; }

    public void Burst(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Pick(style.Direction)));
            // The age is left at zero. A null colour means that Draw uses the node's.
            particles.Add(new Particle
            {
                Position = new Vector2(Pick((-0.5f, 0.5f)), Pick((-0.5f, 0.5f))) * style.Area,
                Velocity = new Vector2(cos, sin) * Pick(style.Speed),
                Spin = float.DegreesToRadians(Pick(style.Spin)),
                Scale = Pick(style.Scale),
                Lifetime = Pick(style.Lifetime),
                Color = style.Colors.Count > 0 ? style.Colors[random.Next(style.Colors.Count)] : null,
            });
        }
    }

    protected internal override void Update(float deltaTime)
    {
        // The exponential makes drag independent of the frame rate: two steps of half the time
        // slow a particle by the same factor as one whole step.
        var slowing = MathF.Exp(-style.Drag * deltaTime);
        // The span changes the particles in place, so the list must not grow or shrink inside this
        // loop; removal waits until after it.
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += deltaTime;
            particle.Velocity = (particle.Velocity + style.Gravity * deltaTime) * slowing;
            particle.Position += particle.Velocity * deltaTime;
        }
        particles.RemoveAll(particle => particle.Age >= particle.Lifetime);

        if (IsEmitting && style.Rate > 0)
        {
            // At a rate of 50 and a step of 0.03, 1.5 are owed: one is born now and 0.5 carries
            // over.
            owed += style.Rate * deltaTime;
            Burst((int)owed);
            owed %= 1;
        }
        else if (DestroyWhenSpent && particles.Count == 0)
        {
            // Reached only if emission is off or the rate is zero, so an emitter between two
            // births is kept.
            Destroy();
        }
    }

    protected internal override void Draw(WorldPainter painter, SKColor color)
    {
        // A length of zero gives 1 without dividing by it. A fade-in of 0.2 gives 0.5 at a share
        // of 0.1.
        static float Ramp(float share, float length) => share >= length ? 1 : share / length;

        var toWorld = ToWorld;
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            var life = particle.Age / particle.Lifetime;
            var opacity = Ramp(life, style.Fade.In) * Ramp(1 - life, style.Fade.Out);
            var placement = Matrix3x2.CreateScale(particle.Scale * float.Lerp(1, style.EndScale, life))
                * Matrix3x2.CreateRotation(particle.Spin * particle.Age);
            // Set after scale and rotation, so that neither of them moves the particle's position.
            placement.Translation = particle.Position;
            // A particle's own colour replaces the one passed in, so WorldAlpha has to be applied
            // to it here.
            var tint = particle.Color?.Faded(WorldAlpha) ?? color;
            painter.DrawSprite(style.Sprite, placement * toWorld, tint.Faded(opacity), BlendMode);
        }
    }

    float Pick((float Min, float Max) range) => float.Lerp(range.Min, range.Max, random.NextSingle());

    record struct Particle(
        Vector2 Position, Vector2 Velocity, float Spin, float Scale, float Age, float Lifetime, SKColor? Color);
}
