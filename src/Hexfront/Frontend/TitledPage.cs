using Hexfront.App;
using Hexfront.Ui;

namespace Hexfront.Frontend;

/// <summary>The content of a menu under a plaque with the screen's title.</summary>
public sealed class TitledPage : Column
{
    /// <summary>The content's width beside a cartridge, which then stays in its place from screen to screen.</summary>
    public const float FramedWidth = 1200;

    public const float WidestList = 1080;

    const float PlaqueHeight = 104;
    const float PhoneScale = 0.66f;

    public TitledPage(string title, Widget body) : base(Theme.SmallGap)
    {
        var isPhone = AppManager.Instance.IsMobilePlatform;
        var scale = isPhone ? PhoneScale : 1;
        var plaque = new Image(Host.Art.Atlas(StarBackground.Atlas)["Plaque"]).Tall(PlaqueHeight * scale);
        var header = new Label(title, Theme.Title.Sized(52 * scale)) { Name = "HeaderLabel" };
        Add(new Widget { plaque, header.Margined((0, 0, 0, Slab.Depth * scale)) }).At(Anchor.Center);
        Add(body.Growing());
        Padding = (0, isPhone ? Theme.SmallGap : 32, 0, 0);
    }
}
