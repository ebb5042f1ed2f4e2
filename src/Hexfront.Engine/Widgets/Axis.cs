using System.Numerics;
using SkiaSharp;

namespace Hexfront.Engine.Widgets;

/// <summary>The direction in which a container runs.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Lets one piece of layout code serve both directions.</summary>
static class AxisMath
{
    extension(Axis axis)
    {
        public float Along(Vector2 vector) => axis == Axis.Horizontal ? vector.X : vector.Y;

        public float Across(Vector2 vector) => axis == Axis.Horizontal ? vector.Y : vector.X;

        public Vector2 Vector(float along, float across) =>
            axis == Axis.Horizontal ? new Vector2(along, across) : new Vector2(across, along);
    }

    extension(SKRect rect)
    {
        public Vector2 Extent => new(rect.Width, rect.Height);

        /// <summary>A rectangle placed relative to this one's top left corner.</summary>
        public SKRect Part(Vector2 offset, Vector2 size) =>
            SKRect.Create(rect.Left + offset.X, rect.Top + offset.Y, size.X, size.Y);
    }
}
