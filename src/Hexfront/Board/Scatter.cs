using System.Numerics;

namespace Hexfront.Board;

/// <summary>Numbers that look random but depend on a place alone, so that a map looks the same every time.</summary>
public struct Scatter(int x, int y, int salt = 0)
{
    const uint Golden = 0x9E3779B9;

    uint state = Mix(Mix(Mix((uint)x + Golden) + (uint)y) + (uint)salt);

    public Scatter(HXTileCoordinate place, int salt = 0) : this(place.X, place.Y, salt)
    {
    }

    /// <summary>From 0 up to, but not including, 1.</summary>
    public float Next() => (Mix(state += Golden) >> 8) / (float)(1 << 24);

    public float Between(float low, float high) => float.Lerp(low, high, Next());

    public bool Chance(float share) => Next() < share;

    /// <summary>A step of at most <paramref name="reach"/> along each axis.</summary>
    public Vector2 Offset(float reach) => new(Between(-reach, reach), Between(-reach, reach));

    public T Pick<T>(IReadOnlyList<T> choices) => choices[(int)(Next() * choices.Count)];

    static uint Mix(uint value)
    {
        value = (value ^ (value >> 16)) * 0x7FEB352D;
        value = (value ^ (value >> 15)) * 0x846CA68B;
        return value ^ (value >> 16);
    }
}
