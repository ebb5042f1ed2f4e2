using System.Numerics;
using SkiaSharp;

namespace Hexfront.Engine.Drawing;

/// <summary>Shows one sprite, with its pivot at the node's position.</summary>
public class SpriteNode(Sprite? sprite = null, string? name = null) : Visual(name ?? sprite?.Name)
{
    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            InvalidateBounds();
        }
    } = sprite;

    /// <summary>Mirrors the sprite, but not the node's children, about the pivot.</summary>
    public bool FlipX
    {
        get;
        set
        {
            field = value;
            InvalidateBounds();
        }
    }

    public bool FlipY
    {
        get;
        set
        {
            field = value;
            InvalidateBounds();
        }
    }

    protected override WorldRect LocalBounds =>
        Sprite is null ? default : WorldRect.FromArt(Sprite.Bounds).Transformed(Mirror);

    Matrix3x2 Mirror => Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1);

    protected internal override void Draw(WorldPainter painter, SKColor color)
    {
        if (Sprite is { } shown)
            painter.DrawSprite(shown, FlipX || FlipY ? Mirror * ToWorld : ToWorld, color, BlendMode);
    }
}
