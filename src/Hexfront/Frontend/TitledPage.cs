namespace Hexfront.Frontend;

/// <summary>The content of a menu under the screen's title, level with the drawer beside it.</summary>
public sealed class TitledPage : Column
{
    public TitledPage(string title, Widget body) : base(Theme.SmallGap)
    {
        var isPhone = AppManager.Instance.IsMobilePlatform;
        Add(new Label(title, Theme.Title.Sized(isPhone ? 44 : 64)) { Name = "HeaderLabel" });
        Add(body.Growing());
        this.Responsive((_, landscape) => Padding = isPhone ? (0, 12, 0, 0) : (0, 48, 0, landscape ? 48 : 0));
    }
}
