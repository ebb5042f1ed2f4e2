using System.Numerics;
using SkiaSharp;

namespace Hexfront.Ui;

/// <summary>Rays that turn slowly about their middle and fade out towards their rim.</summary>
public sealed class LightRays : Image
{
    const float GentleSpeed = 6;

    readonly float degreesPerSecond;

    public LightRays(SKColor color, float degreesPerSecond = GentleSpeed) =>
        (Sprite, Tint, this.degreesPerSecond) = (Art, color, degreesPerSecond);

    /// <summary>The rays' colour on a coloured ground.</summary>
    public static SKColor Pale => SKColors.White.Faded(0.34f);

    static Sprite Art => Host.Current.Art.Atlas("menu")["Rays"];

    /// <summary>Pale rays without a widget of their own, for one that paints them behind its children.</summary>
    public static void Paint(Painter painter, Vector2 center, float scale)
    {
        var canvas = painter.Canvas;
        canvas.Save();
        canvas.Translate(center.X, center.Y);
        canvas.RotateDegrees(Angle(GentleSpeed));
        canvas.Scale(scale);
        Art.Draw(canvas, painter.Brush(Pale));
        canvas.Restore();
    }

    protected override void Update(float deltaTime) => Rotation = Angle(degreesPerSecond);

    static float Angle(float degreesPerSecond) => (float)(Host.Current.Time * degreesPerSecond % 360);
}
