namespace Hexfront.Frontend;

/// <summary>The content of a menu under a plaque with the screen's title.</summary>
public sealed class TitledPage : Column
{
    /// <summary>The content's width beside a cartridge, which then stays in its place from screen to screen.</summary>
    public const float FramedWidth = 1200;

    public TitledPage(string title, Widget body) : base(Theme.SmallGap)
    {
        var isPhone = AppManager.Instance.IsMobilePlatform;
        Add(new Box(Theme.Ink, radius: 24) { BorderColor = Theme.Violet, BorderWidth = 6, BlocksPointer = false })
            .Holding(new Label(title, Theme.Title.Sized(isPhone ? 36 : 52)) { Name = "HeaderLabel" })
            .Padded((40, Theme.SmallGap))
            .At(Anchor.Center);
        Add(body.Growing());
        Padding = (0, isPhone ? 12 : 48, 0, 0);
    }
}
