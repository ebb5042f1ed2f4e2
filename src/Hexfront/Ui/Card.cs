using SkiaSharp;

namespace Hexfront.Ui;

/// <summary>A sheet of paper for ink text to lie on. It blocks the pointer.</summary>
public class Card : Widget
{
    public Card()
    {
        (BlocksPointer, Radius) = (true, Theme.Radius);
        Padding = (Theme.LargeGap, Theme.LargeGap, Theme.LargeGap, Theme.LargeGap + Slab.Depth);
    }

    public SKColor Color { get; set; } = Theme.Paper;

    /// <summary>The card's one child, for those who build it in a constructor.</summary>
    public Widget? Content
    {
        get;
        set
        {
            field?.Destroy();
            field = value is null ? null : Add(value);
        }
    }

    /// <summary>The colour of the side that shows below a card.</summary>
    public static SKColor LipOf(SKColor face) =>
        face == Theme.Paper ? Theme.PaperEdge : face.MixedWith(Theme.Ink, 0.35f);

    protected override void Draw(Painter painter) => painter.DrawSlab(Rect, Color, LipOf(Color), Theme.Ink, Radius);
}
