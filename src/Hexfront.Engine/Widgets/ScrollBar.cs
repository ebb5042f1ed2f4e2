/*
 * Maps a view's scroll range onto a thumb's travel along a track, and back. The thumb is worked
 * out from the view on each read, so no position is stored here; presses and drags reach the view
 * through MoveThumb.
 */
using System.Numerics;
using SkiaSharp;

namespace Hexfront.Engine.Widgets;

/// <summary>The strip along a scroll view's edge whose thumb shows, and drags, the position.</summary>
sealed class ScrollBar(ScrollView view) : Control
{
    public const float Thickness = 16;
    const float Inset = 4;
    const float ShortestThumb = 48;

    static readonly SKColor ThumbColor = new(128, 128, 150, 150);

    float Track => view.Axis.Along(Size) - 2 * Inset;

    /// <summary>
    /// The visible share of the track, with a floor: a track of 200 with a MaxScroll of 600 gives
    /// 200 * 200 / 800 = 50, but 1800 gives 20, raised to 48.
    /// </summary>
    float Thumb => Math.Max(Track * Track / (Track + view.MaxScroll), Math.Min(ShortestThumb, Track / 2));

    float ThumbStart => Inset + Math.Clamp(view.Scroll / view.MaxScroll, 0, 1) * (Track - Thumb);

    protected internal override void OnPress(Vector2 point)
    {
        var beyondThumbStart = view.Axis.Along(point) - ThumbStart;
        if (beyondThumbStart < 0 || beyondThumbStart > Thumb)
        {
            // Centres the thumb on the press, as far as the range allows.
            MoveThumb(beyondThumbStart - Thumb / 2);
        }
    }

    protected internal override bool TakesDrag(Vector2 direction) => true;

    protected internal override void OnDrag(Vector2 point, Vector2 movement) => MoveThumb(view.Axis.Along(movement));

    protected override void Draw(Painter painter)
    {
        var inset = IsHovered ? Inset / 2 : Inset;
        var thumb = Rect.Part(view.Axis.Vector(ThumbStart, inset), view.Axis.Vector(Thumb, Thickness - 2 * inset));
        painter.Box(thumb, ThumbColor, Thickness / 2 - inset);
    }

    /// <summary>
    /// With a track of 200, a thumb of 50 and a MaxScroll of 600, one unit of thumb moves the
    /// content 600 / 150 = 4.
    /// </summary>
    void MoveThumb(float distance) => view.ScrollTo(view.Scroll + distance * view.MaxScroll / (Track - Thumb));
}
