namespace Hexfront.Frontend;

/// <summary>The content of a menu under a plaque with the screen's title, level with the drawer beside it.</summary>
public sealed class TitledPage : Column
{
    public TitledPage(string title, Widget body) : base(Theme.SmallGap)
    {
        var isPhone = AppManager.Instance.IsMobilePlatform;
        Add(new Box(Theme.Ink, radius: 24) { BorderColor = Theme.Violet, BorderWidth = 6, BlocksPointer = false })
            .Holding(new Label(title, Theme.Title.Sized(isPhone ? 36 : 52)) { Name = "HeaderLabel" })
            .Padded((40, Theme.SmallGap))
            .At(Anchor.Center);
        Add(body.Growing());
        this.Responsive((_, landscape) => Padding = isPhone ? (0, 12, 0, 0) : (0, 48, 0, landscape ? 48 : 0));
    }
}
