using System.Numerics;
using SkiaSharp;

namespace Hexfront.Engine.Drawing;

/// <summary>How an emitter's particles are born, move and die. Each pair is a range to pick from at random.</summary>
public sealed record ParticleStyle(Sprite Sprite)
{
    /// <summary>Particles born in a second.</summary>
    public float Rate { get; init; }

    /// <summary>The size of the box around the emitter in which they are born.</summary>
    public Vector2 Area { get; init; }

    public (float Min, float Max) Lifetime { get; init; } = (1, 1);

    /// <summary>In tiles a second.</summary>
    public (float Min, float Max) Speed { get; init; }

    /// <summary>In degrees, anticlockwise from the right.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);

    /// <summary>In degrees a second.</summary>
    public (float Min, float Max) Spin { get; init; }

    public (float Min, float Max) Scale { get; init; } = (1, 1);

    /// <summary>What its scale has been multiplied by when a particle dies.</summary>
    public float EndScale { get; init; } = 1;

    public Vector2 Gravity { get; init; }

    /// <summary>How quickly particles slow down; at 1 they lose about two thirds of their speed in a second.</summary>
    public float Drag { get; init; }

    /// <summary>The shares of its life over which a particle fades in, and out.</summary>
    public (float In, float Out) Fade { get; init; } = (0.1f, 0.4f);

    /// <summary>Each particle takes one of these. With none, it takes the emitter's tint.</summary>
    public IReadOnlyList<SKColor> Colors { get; init; } = [];
}
