using Hexfront.Ui;

namespace Hexfront.Frontend;

/// <summary>A child menu of a drawer: a body that takes all the room, over a row of buttons that lead on.</summary>
public class DrawerPage : Column
{
    /// <param name="title">Shown in landscape only, where there is room for it. It may be empty.</param>
    /// <param name="body">The page's own controls.</param>
    /// <param name="footer">Those without a width share the row.</param>
    public DrawerPage(string title, Widget body, params Widget[] footer) : base(Theme.Gap)
    {
        Padding = 24;
        Add(new Label(title, Theme.Heading.In(Theme.Violet)))
            .Responsive((label, landscape) => label.Active = landscape && title.Length > 0);
        Add(body.Growing());
        Add(new Row(Theme.Gap).Holding(footer.Select(button => button.Growing(button.Width is null ? 1 : 0))));
    }
}
