namespace Hexfront.Engine.Drawing;

/// <summary>How the particles of a burst look and move. Each pair is a range to pick from at random.</summary>
public sealed record ParticleStyle(Sprite Sprite)
{
    public (float Min, float Max) Lifetime { get; init; } = (1, 1);

    /// <summary>In tiles a second.</summary>
    public (float Min, float Max) Speed { get; init; }

    /// <summary>In degrees, anticlockwise from the right.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);
}
