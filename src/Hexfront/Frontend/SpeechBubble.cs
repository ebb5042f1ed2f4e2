/*
 * Draws a rounded white balloon with an ink outline, and a tail that is half of a small square
 * turned by 45 degrees, the other half being lost in the body.
 */
using System.Numerics;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Frontend;

/// <summary>A sentence in a balloon, whose tail points down or to the left.</summary>
public sealed class SpeechBubble : Widget
{
    const float TailSide = 22;

    public SpeechBubble()
    {
        (Radius, Padding) = (24, (20, Theme.Gap));
        Label = Add(new Label("", Theme.Strong.Sized(28).Centered() with { Wrap = true }));
    }

    public Label Label { get; }

    public bool PointsDown { get; set; } = true;

    protected override void Draw(Painter painter)
    {
        var root = PointsDown ? new Vector2(Rect.MidX, Rect.Bottom - Theme.Outline) : new(Theme.Outline, Rect.MidY);
        // The order joins the tail to the body: the larger ink square goes beneath, and the white
        // one comes last to cover the frame where the tail begins.
        DrawTail(painter, root, TailSide + 2 * Theme.Outline, Theme.Ink);
        painter.Box(Rect, SKColors.White, Radius);
        painter.Frame(Rect, Theme.Ink, Theme.Outline, Radius);
        DrawTail(painter, root, TailSide, SKColors.White);
    }

    static void DrawTail(Painter painter, Vector2 root, float side, SKColor color)
    {
        painter.Canvas.Save();
        painter.Canvas.Translate(root.X, root.Y);
        painter.Canvas.RotateDegrees(45);
        painter.Box(SKRect.Create(-side / 2, -side / 2, side, side), color, radius: side / 8);
        painter.Canvas.Restore();
    }
}
