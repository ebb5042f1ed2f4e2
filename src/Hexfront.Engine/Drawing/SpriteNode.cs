/*
 * Draws a replaceable sprite through the painter, with culling bounds taken from the sprite.
 */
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

    protected override WorldRect LocalBounds => Sprite is null ? default : WorldRect.FromArt(Sprite.Bounds);

    protected internal override void Draw(WorldPainter painter, SKColor color)
    {
        // An empty box inside the view still passes the overlap test, so this can run without a
        // sprite.
        if (Sprite is { } shown)
        {
            painter.DrawSprite(shown, ToWorld, color);
        }
    }
}
