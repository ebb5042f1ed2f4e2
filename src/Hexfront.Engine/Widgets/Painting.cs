using SkiaSharp;

namespace Hexfront.Engine.Widgets;

/// <summary>A widget that is drawn by a function, which is given the rectangle to fill: a chart, say.</summary>
public sealed class Painting(Action<Painter, SKRect> paint) : Widget
{
    protected override void Draw(Painter painter) => paint(painter, Padding.Inside(Rect));
}
