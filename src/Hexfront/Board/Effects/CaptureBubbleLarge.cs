using System.Numerics;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Board.Effects;

/// <summary>A structure's capture points, as a number inside a dial that has one segment for each.</summary>
public sealed class CaptureBubbleLarge : CanvasNode
{
    const string Atlas = "markers";

    /// <summary>From the tip of the bubble's tail to the middle of its dial, in art units.</summary>
    const float DialHeight = 76;

    /// <summary>Brings the tip of the tail down to the structure's roof.</summary>
    static readonly Vector2 TailDrop = new(0, -0.3f);

    static readonly TextStyle NumberStyle = new(Theme.DisplayFont, 52, Theme.Ink);

    readonly Sprite bubble;
    readonly Sprite segment;
    readonly TextBlock number;

    public CaptureBubbleLarge(int points, int fullPoints, HXPlayerColor color) : base(nameof(CaptureBubbleLarge))
    {
        var atlas = Host.Art.Atlas(Atlas, PieceArt.SkinOf(color));
        (bubble, segment) = (atlas[nameof(CaptureBubbleLarge)], atlas[$"CapturePoint{fullPoints}"]);
        number = Own(new TextBlock($"{points}", NumberStyle));
        (Points, FullPoints) = (points, fullPoints);
        Position = StructureView.BubblePosition + TailDrop;
        this.PutOnTop(MarkerOrder.LargeBubble);
    }

    public int Points
    {
        get;
        set
        {
            if (field != value)
            {
                (field, number.Text) = (value, $"{value}");
            }
        }
    }

    public int FullPoints { get; }

    protected override WorldRect LocalBounds => WorldRect.FromArt(bubble.Bounds);

    protected override void Paint(SKCanvas canvas, SKPaint paint)
    {
        UseArtUnits(canvas);
        bubble.Draw(canvas, paint);
        canvas.Translate(0, -DialHeight);
        number.Draw(canvas, Vector2.Zero, WorldAlpha);
        for (var point = 0; point < Points; point++)
        {
            segment.Draw(canvas, paint);
            canvas.RotateDegrees(360f / FullPoints);
        }
    }
}
