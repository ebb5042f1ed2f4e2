namespace Hexfront.Ui;

/// <summary>A rule between the parts of a column, with an optional caption that heads the part below it.</summary>
public sealed class Divider : Row
{
    public Divider(string caption = "", bool onDark = false) : base(Theme.Gap)
    {
        var style = Theme.Subheading.Sized(26).In(onDark ? Theme.Lilac : Theme.MutedInk);
        Add(new Label(caption, style) { Active = caption.Length > 0 });
        var color = onDark ? Theme.Slate : Theme.PaperShade;
        Add(new Box(color, radius: 2) { Height = 4, Grow = 1, BlocksPointer = false });
    }
}
