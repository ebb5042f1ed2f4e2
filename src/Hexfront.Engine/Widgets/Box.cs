/*
 * Paints a filled rectangle through the painter, with a frame of the same radius when a border
 * width is set.
 */
using SkiaSharp;

namespace Hexfront.Engine.Widgets;

/// <summary>A coloured, optionally rounded and bordered rectangle that blocks the pointer.</summary>
public class Box : Widget
{
    public Box(SKColor color, float radius = 0) => (Color, Radius, BlocksPointer) = (color, radius, true);

    public SKColor Color { get; set; }

    public SKColor BorderColor { get; set; }

    public float BorderWidth { get; set; }

    protected override void Draw(Painter painter)
    {
        painter.Box(Rect, Color, Radius);
        // Drawn after the fill so the border lies on top.
        if (BorderWidth > 0)
        {
            painter.Frame(Rect, BorderColor, BorderWidth, Radius);
        }
    }
}
