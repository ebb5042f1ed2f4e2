namespace Hexfront.Ui;

/// <summary>A dark lozenge that keeps a line of text clear of the stars or the map behind it.</summary>
public sealed class Pill : Box
{
    public Pill() : base(Theme.Ink, radius: 28)
    {
        (Padding, Anchor, BlocksPointer) = ((28, 10), Anchor.Center, false);
        (BorderColor, BorderWidth) = (Theme.Slate, 3);
    }
}
