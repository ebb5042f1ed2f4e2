/*
 * Draws a sunken well and, over it, a bar cut to the well's rounded ends, as wide as the filled
 * share of the track.
 */
using SkiaSharp;

namespace Hexfront.Ui;

/// <summary>A track that fills from the left.</summary>
public sealed class ProgressBar : Widget
{
    public ProgressBar(float fillAmount = 0) => (FillAmount, Height) = (fillAmount, 32);

    /// <summary>From 0 to 1.</summary>
    public float FillAmount { get; set; }

    public SKColor Color { get; set; } = Theme.Gold;

    protected override void Draw(Painter painter)
    {
        var radius = Size.Y / 2;
        painter.DrawWell(Rect, Theme.PaperShade, Theme.Ink, radius);
        // Written this way round so that NaN, like zero and below, leaves the well empty.
        if (FillAmount is not > 0)
        {
            return;
        }

        var track = SKRect.Inflate(Rect, 0.5f - Theme.Outline, 0.5f - Theme.Outline);
        // An amount above 1 stops at the right end, while 0.25 ends a quarter of the way along.
        var fill = track with { Right = float.Lerp(track.Left, track.Right, Math.Min(FillAmount, 1)) };
        painter.Clip(track, track.Height / 2);
        painter.Box(fill, Color);
        painter.Box(fill with { Bottom = fill.MidY - 2 }, SKColors.White.Faded(0.3f));
    }
}
