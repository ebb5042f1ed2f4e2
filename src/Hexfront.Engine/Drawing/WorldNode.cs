using System.Numerics;
using Hexfront.Engine.Scenes;

namespace Hexfront.Engine.Drawing;

/// <summary>A node with a place in the world, relative to the nearest such ancestor: in tiles, +y up.</summary>
public class WorldNode(string? name = null) : Node(name)
{
    Matrix3x2 toWorld;
    float worldAlpha;
    bool isPlaced;

    public Vector2 Position
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>In degrees, anticlockwise.</summary>
    public float Rotation
    {
        get;
        set => Change(ref field, value);
    }

    public Vector2 Scale
    {
        get;
        set => Change(ref field, value);
    } = Vector2.One;

    /// <summary>The opacity of this node and all below it.</summary>
    public float Alpha
    {
        get;
        set => Change(ref field, value);
    } = 1;

    public Vector2 WorldPosition => ToWorld.Translation;

    /// <summary>Takes this node's own coordinates to the world's.</summary>
    public Matrix3x2 ToWorld
    {
        get
        {
            EnsurePlaced();
            return toWorld;
        }
    }

    public float WorldAlpha
    {
        get
        {
            EnsurePlaced();
            return worldAlpha;
        }
    }

    WorldNode? WorldParent
    {
        get
        {
            var ancestor = Parent;
            while (ancestor is not (null or WorldNode))
            {
                ancestor = ancestor.Parent;
            }

            return ancestor as WorldNode;
        }
    }

    public Vector2 WorldToLocal(Vector2 point) =>
        Matrix3x2.Invert(ToWorld, out var toLocal) ? Vector2.Transform(point, toLocal) : Vector2.Zero;

    internal override void InvalidatePlacement()
    {
        // Placing a node places its ancestors, so nothing below an unplaced node is placed.
        if (!isPlaced)
        {
            return;
        }

        isPlaced = false;
        base.InvalidatePlacement();
    }

    void EnsurePlaced()
    {
        if (isPlaced)
        {
            return;
        }

        toWorld = Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        toWorld.Translation = Position;
        worldAlpha = Math.Clamp(Alpha, 0, 1);
        if (WorldParent is { } parent)
        {
            toWorld *= parent.ToWorld;
            worldAlpha *= parent.WorldAlpha;
        }
        isPlaced = true;
    }

    void Change<T>(ref T property, T value)
    {
        property = value;
        InvalidatePlacement();
    }
}
