/*
 * Shows the selected tile in a strip along the top and, below it, either a unit's card or a button
 * handed in by the caller. Three values of the battle state drive it independently: the tile sets
 * name and shields, the card rebuilds the lower content, and the menu offer decides which of the
 * two lower widgets is active. A card can therefore change while the button covers for it.
 */
using Hexfront.Battle.Contracts;
using Hexfront.BattleHud.Common;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.BattleHud.Status;

/// <summary>The selected tile's name and defence, over the unit on it or a button in the unit's place.</summary>
public sealed class InfoBox : Card
{
    public const float BoxWidth = 424;
    public const float BoxHeight = 204;

    const float StripHeight = 64;
    const float PortraitSide = 104;
    /// <summary>
    /// Names of this many letters or more get the smaller print: 12 letters are set at 40, 13 at
    /// 30.
    /// </summary>
    const int LongName = 13;

    readonly Label tileName = new("BATTLEFIELD", Theme.Subheading.OnDark()) { Name = "BlackBoxText" };
    readonly Shields shields = new(34, GameColor.Grey);
    /// <summary>Until a unit has been looked at, it says where the button that is not there yet comes from.</summary>
    readonly Widget whiteBox = new("UnitInfo") { MenuHint() };

    public InfoBox(BattleState state, Button button)
    {
        (Width, Height, Padding) = (BoxWidth, BoxHeight, (Theme.Outline, 0, Theme.Outline, Theme.Outline + Slab.Depth));
        // The top padding is zero so that the first row lies exactly over the strip that Draw
        // paints.
        Content = new Column
        {
            new Row { tileName.Growing(), new Box(Theme.Ink, radius: 12) { shields }.Padded(4).At(Anchor.Center) }
                .Padded((Theme.Gap, 0, Theme.SmallGap, 0)).Tall(StripHeight),
            new Widget { whiteBox, button }.Padded(12).Growing(),
        };
        state.Tile.Bind(this, tile =>
        {
            tileName.Text = tile.Name.ToUpperInvariant();
            shields.Show(tile.Armor);
        });
        state.Card.Listen(this, ShowCard);
        // Both share one space, so exactly one is active at a time.
        state.OffersMenu.Bind(this, shown => (button.Active, whiteBox.Active) = (shown, !shown));
    }

    static Label MenuHint() =>
        new Label("Open ground brings up MENU", Theme.Caption.Centered()).Named("MenuHint").At(Anchor.Center);

    /// <summary>Shows a unit's card, or with none the hint about the button.</summary>
    void ShowCard(UnitFigures? card)
    {
        // The old content goes first in every case, as both branches below add to an empty box.
        whiteBox.DestroyChildren();
        if (card is null)
        {
            whiteBox.Add(MenuHint());
            return;
        }

        var (unit, name) = (card.Unit, HXRules.GetFriendlyUnitName(card.Unit.UnitType));
        Widget figures = card.IsDestroyed
            ? new Label("DESTROYED", Theme.Subheading.Sized(30).In(Readout.HealthColor)) { Name = "Destroyed" }
            : new Row
            {
                new Readout("Icon_Health", 32, Readout.HealthColor, $"{card.Health}").Named("Health"),
                new Readout("Icon_Gas", 32, Readout.GasColor, $"{card.Gas}").Named("Gas"),
                new Readout("Icon_Ammo", 32, Readout.AmmoColor, $"{card.Ammo}").Named("Ammo"),
            }.With(row => row.Justify = Align.Stretch).Padded((0, 0, Theme.SmallGap, 0));

        whiteBox.Add(new Row(12)
        {
            new UnitStage(unit.UnitType, unit.Player.Color, PortraitSide),
            new Column { new Label(name, Theme.Subheading.Sized(name.Length < LongName ? 40 : 30)).Tall(52), figures }
                .At(Anchor.Across).Growing(),
        });
    }

    /// <summary>
    /// The strip is painted over the card's own face. Both boxes take the full bounds and are cut
    /// off by clips, which rounds the upper corners but leaves the lower edge straight. The second
    /// clip stops one outline short, so a line of ink remains under the strip. Restore lifts both
    /// clips again.
    /// </summary>
    protected override void Draw(Painter painter)
    {
        base.Draw(painter);
        painter.Canvas.Save();
        painter.Clip(Rect with { Bottom = StripHeight });
        painter.Box(Rect, Theme.Ink, Radius + Theme.Outline);
        painter.Clip(Rect with { Bottom = StripHeight - Theme.Outline });
        painter.Box(SKRect.Inflate(Rect, -Theme.Outline, -Theme.Outline), Theme.Slate, Radius);
        painter.Canvas.Restore();
    }
}
