using SkiaSharp;

namespace Hexfront.Engine.Drawing;

/// <summary>A node that cameras draw: by sorting layer, then by sorting order, then in tree order.</summary>
public abstract class Visual(string? name = null) : WorldNode(name)
{
    WorldRect? worldBounds;

    /// <summary>The render layer, 0 to 31, by which a camera's <see cref="Camera.CullingMask"/> selects it.</summary>
    public int Layer
    {
        get;
        set => Resort(ref field, value);
    }

    /// <summary>A higher layer is drawn in front.</summary>
    public int SortingLayer
    {
        get;
        set => Resort(ref field, value);
    }

    /// <summary>Within a sorting layer, a higher order is drawn in front.</summary>
    public int SortingOrder
    {
        get;
        set => Resort(ref field, value);
    }

    /// <summary>Multiplies this visual's colours. Unlike <see cref="WorldNode.Alpha"/> it is not inherited.</summary>
    public SKColor Tint { get; set; } = SKColors.White;

    /// <summary>All that it may draw on, in its own coordinates. A change must invalidate the bounds.</summary>
    protected abstract WorldRect LocalBounds { get; }

    internal WorldRect WorldBounds => worldBounds ??= LocalBounds.Transformed(ToWorld);

    /// <summary>Draws the visual. <paramref name="color"/> is the tint, faded by the inherited alpha.</summary>
    protected internal abstract void Draw(WorldPainter painter, SKColor color);

    protected void InvalidateBounds() => worldBounds = null;

    internal override void InvalidatePlacement()
    {
        InvalidateBounds();
        base.InvalidatePlacement();
    }

    void Resort(ref int property, int value)
    {
        if (property != value && IsLive)
        {
            Host.Renderer.InvalidateOrder();
        }

        property = value;
    }
}
