/*
 * Frames a LargeMapView with a gold ring and can unfold it with a short animation. The padding
 * leaves the room that Draw fills.
 */
using System.Numerics;
using Hexfront.App;
using Hexfront.Model.Records;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Frontend.Maps;

/// <summary>The chosen map, which stands in its entry's place with a ring around it.</summary>
public sealed class LargeMapButton : Widget
{
    const float RingWidth = 6;
    const float UnfoldSeconds = 0.25f;

    public LargeMapButton(HXMap map)
    {
        (Height, Padding) = (AppManager.Instance.IsMobilePlatform ? 316 : 456, (RingWidth, RingWidth + Theme.SmallGap));
        Add(new LargeMapView()).SetMap(map, map.Byline, $"Version {map.PublishedVersion}");
    }

    /// <summary>
    /// Stretches the height from 0.6 to full size while the width stays at 1.
    /// </summary>
    public void Unfold() =>
        this.Tween().Over(UnfoldSeconds, t => Stretch = new Vector2(1, float.Lerp(0.6f, 1, t)), Ease.OutBack);

    /// <summary>
    /// The negative inflation trims the small gap off top and bottom, which leaves the ring there
    /// as wide as at the sides.
    /// </summary>
    protected override void Draw(Painter painter) =>
        painter.Box(SKRect.Inflate(Rect, 0, -Theme.SmallGap), Theme.Gold, Theme.Radius + Theme.Outline + RingWidth);
}
