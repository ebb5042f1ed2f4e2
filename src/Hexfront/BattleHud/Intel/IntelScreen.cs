/*
 * A sliding screen with a fixed heading and a stack of cards that is filled on demand. The
 * constructor leaves the stack empty, so HudLayout calls UpdateIntel before it slides the screen
 * in. The back button runs the action it was given, and that action has to slide the screen out.
 */
using System.Numerics;
using Hexfront.App;
using Hexfront.Battle.Contracts;
using Hexfront.BattleHud.Common;
using Hexfront.Ui;

namespace Hexfront.BattleHud.Intel;

/// <summary>The state of the war on one screen: the map, and a card for each player.</summary>
public sealed class IntelScreen : Slider
{
    readonly Stack cards = new Row(Theme.Gap).TurningInPortrait();

    public IntelScreen(Action leave) : base(Vector2.UnitX)
    {
        var back = new Button("BACK", leave, icon: "Icon_Back") { Sound = SoundEffect.UI_BACK };
        var heading = new Row(Theme.Gap)
        {
            new Icon("Icon_Intel", 64),
            new Label("INTEL", Theme.Title.Left()).Growing(),
            back.Named("IntelBackButton"),
        };
        (BlocksPointer, Padding) = (true, (HudMetrics.Edge, Theme.Gap));
        Add(new Column(12) { heading.Tall(Theme.ButtonHeight), cards }.At(Anchor.Across).AtMost(width: 1600));
    }

    /// <summary>
    /// Replaces the cards with ones read from the game as it is now. They don't follow later
    /// changes.
    /// </summary>
    public void UpdateIntel(IBattleRequests view)
    {
        var gap = AppManager.Instance.IsDesktopPlatform ? Theme.Gap : Theme.SmallGap;
        var rows = new Column(gap).Holding(view.Game.GamePlayers.Select(player => new IntelRow(view, player)));
        cards.DestroyChildren();
        // In landscape the rows take the width that the map card leaves, and in portrait they
        // don't grow.
        cards.Holding(new IntelMapCard(view.Game), rows.Responsive((_, landscape) => rows.Grow = landscape ? 1 : 0));
    }
}
