/*
 * Shows a banner in the army's colours above the map's name and the day, and hides itself unless a
 * desktop is in landscape. MatchMenu puts one on each of its two button pages and calls Show in
 * each frame while open.
 */
using Hexfront.App;
using Hexfront.BattleHud.Common;
using Hexfront.Frontend;
using Hexfront.Ui;

namespace Hexfront.BattleHud.Controls;

/// <summary>The viewer's banner over the map's name and the day, where the drawer is tall enough for them.</summary>
sealed class MatchMenuHeading : Column
{
    readonly Widget stage = new();
    readonly Label mapName = new("", Theme.Heading.Sized(40) with { LineHeight = 1.1f });
    readonly Label day = new("", Theme.Subheading.Sized(28).In(Theme.MutedInk).Centered());

    public MatchMenuHeading() : base(Theme.SmallGap)
    {
        this.Holding(stage.Growing(), mapName, day);
        this.Responsive((_, landscape) => Active = landscape && AppManager.Instance.IsDesktopPlatform);
    }

    public void Show(HXPlayerColor army, string map, int today)
    {
        var banner = new Image(SpriteAtlasManager.Instance.UISprites[$"TurnBanner_{army}"]);
        // The banner is built anew on each call, so the last one has to go first or they would
        // pile up.
        stage.DestroyChildren();
        stage.Add(new RayPane(army.Wash) { banner.At(Anchor.Center, Theme.Gap) });
        (mapName.Text, day.Text) = (map.ToUpperInvariant(), $"DAY {today}");
    }
}
