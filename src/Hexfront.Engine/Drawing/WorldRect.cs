using System.Numerics;
using SkiaSharp;

namespace Hexfront.Engine.Drawing;

/// <summary>An upright rectangle in tiles, from its bottom left corner to its top right one.</summary>
public readonly record struct WorldRect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    public static WorldRect Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    /// <summary>The box of a rectangle in art units, which run 128 to a tile and downwards.</summary>
    public static WorldRect FromArt(SKRect rect) => new(
        new Vector2(rect.Left, -rect.Bottom) / Sprite.UnitsPerTile,
        new Vector2(rect.Right, -rect.Top) / Sprite.UnitsPerTile);

    public bool Overlaps(in WorldRect other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public WorldRect Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    public WorldRect Including(in WorldRect other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The smallest box around this one's image.</summary>
    public WorldRect Transformed(in Matrix3x2 matrix) => Around(
        Vector2.Transform(Center, matrix),
        Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Size.X)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Size.Y));

    public bool Contains(Vector2 point) => Vector2.Clamp(point, Min, Max) == point;
}
