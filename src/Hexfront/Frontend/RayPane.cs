using System.Numerics;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Frontend;

/// <summary>A coloured pane with turning rays, to stand an illustration in. It takes what room it is given.</summary>
class RayPane : Widget
{
    /// <summary>How far the unscaled rays can be seen.</summary>
    const float RayReach = 130;

    readonly SKColor ground;

    public RayPane(SKColor ground) => (this.ground, Clips, Radius) = (ground, true, Theme.Radius);

    protected override Vector2 MeasureContent(Vector2 room) => Vector2.Zero;

    protected override void Draw(Painter painter)
    {
        painter.Box(Rect, ground);
        LightRays.Paint(painter, Size / 2, Math.Max(Size.X, Size.Y) / 2 / RayReach);
    }
}
