using SkiaSharp;

namespace Hexfront.Ui;

/// <summary>A card that can be pressed and chosen: an entry of a list or a grid.</summary>
public class CardButton : HXButton
{
    const float PressDepth = 4;
    const float RingWidth = 6;

    public CardButton(Action? clicked = null) : base(clicked)
    {
        Radius = Theme.Radius;
        Padding = (24, Theme.Gap, 24, Theme.Gap + Slab.Depth);
    }

    public SKColor Color { get; set; } = Theme.Paper;

    /// <summary>The colour of the ring around the card while it is <see cref="HXButton.Selected"/>.</summary>
    public SKColor Accent { get; set; } = Theme.Gold;

    protected override void Draw(Painter painter)
    {
        base.Draw(painter);
        var sink = IsPressed ? PressDepth : 0;
        var face = Enabled ? Color : Theme.Disabled.Face;
        painter.DrawSlab(Rect, Tinted(face), Tinted(Card.LipOf(face)), Theme.Ink, Radius, sink);
        if (Selected)
        {
            var ring = SKRect.Inflate(Rect with { Top = sink }, RingWidth, RingWidth);
            painter.Frame(ring, Accent, RingWidth + 0.5f, Radius + Theme.Outline + RingWidth);
        }

        painter.Canvas.Translate(0, sink);
        if (!Enabled)
        {
            painter.Fade(0.55f);
        }
    }
}
