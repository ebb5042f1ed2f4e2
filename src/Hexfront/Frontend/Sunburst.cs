/*
 * Draws the rays sprite around a given centre, with its angle taken from the host's clock at 6
 * degrees a second, so a turn takes a minute and no state is kept.
 */
namespace Hexfront.Frontend;

/// <summary>The slowly turning rays behind the menus' illustrations.</summary>
public static class Sunburst
{
    const float DegreesPerSecond = 6;

    public static void DrawRays(this Painter painter, Host host, Vector2 center, float scale)
    {
        var canvas = painter.Canvas;
        canvas.Save();
        canvas.Translate(center.X, center.Y);
        canvas.RotateDegrees((float)(host.Time * DegreesPerSecond % 360));
        canvas.Scale(scale);
        host.Art.Atlas(StarBackground.Atlas)["Rays"].Draw(canvas, painter.Brush(SKColors.White));
        canvas.Restore();
    }
}
