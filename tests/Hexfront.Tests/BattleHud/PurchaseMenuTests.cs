/*
 * Drives the battle screen without a window to check the menus for units and powers: what they
 * list, which press buys, what closes them and where their panels stand. A test taps a tile of a
 * one-row board, lets the screen settle, clicks entries by name, and then reads the widgets or the
 * game's own state. Open lays the shared board and arranges the red player before the battle
 * begins; the panel test brings a board of its own. One theory passes the menu by and calls
 * BuyUnit on the view.
 */
using System.Numerics;
using Hexfront.Battle.Contracts;
using Hexfront.BattleHud.Common;
using Hexfront.BattleHud.Purchases;
using Hexfront.Engine.Input;
using Hexfront.Engine.Widgets;
using Hexfront.Model.Events;
using Hexfront.Model.Pieces;
using Hexfront.Testing;

namespace Hexfront.Tests.BattleHud;

public sealed class PurchaseMenuTests
{
    /// <summary>
    /// Tests pick a tile by its x: 0 is the headquarters, 1 a free factory, 2 the airport, 3 a
    /// city, 4 a factory under a red unit, 5 open ground and 6 the enemy's factory. A token put in
    /// between shifts all those after it.
    /// </summary>
    const string Board = "H1 Y1 A1 C1 rY1 . Y2 b H2";
    const string Mechs = "Probe APC Gunner LightMech HeavyMech Artillery Ballista AntiAir";

    static readonly int GunnerCost = HXUnitData.For(HXUnitType.Gunner).Cost;

    [Theory]
    [InlineData(1, $"LightInfantry HeavyInfantry Ranger {Mechs}")]
    [InlineData(2, "Probe Dropship Carrier Gunship Jet Bomber")]
    [InlineData(3, Mechs)]
    public void A_structure_lists_what_it_can_build_at_the_listed_prices(int x, string types)
    {
        using var battle = Open(red => red.Power = new HXPower(HXPowerType.Workshop)).Tap(x, 0).Settle();

        var entries = battle.App.All<HXScrollButton>().ToList();
        // Both sides are sorted, so the order on screen is not checked, but a missing, extra or
        // doubled entry fails.
        Assert.Equal(types.Split(' ').Order(), entries.Select(entry => entry.Name).Order());
        foreach (var entry in entries)
        {
            Assert.EndsWith($"|{HXUnitData.For(entry.UnitType).Cost}", battle.Reads(entry.Name));
        }

        Assert.False(battle.Shows("InfoBox"));
    }

    [Fact]
    public void A_factory_s_header_shows_its_first_unit_an_airport_s_the_dropship_and_the_powers_the_last_looked_at()
    {
        using var battle = Open(red => red.Charges = 5);

        Assert.Equal("LT INFANTRY", battle.Tap(1, 0).Settle().Reads("Header/Name"));
        Assert.Equal("DROPSHIP", battle.Tap(2, 0).Settle().Reads("Header/Name"));
        Assert.Equal("INF BOOSTER", battle.Tap(0, 0).Settle().Reads("Header/Name"));
        // The tap on open ground leaves the headquarters, so the second visit must remember the
        // medic and not begin at the first power again.
        battle.Click("Medic").Tap(5, 0).Tap(0, 0).Settle();
        Assert.Equal("MEDIC", battle.Reads("Header/Name"));
    }

    [Fact]
    public void Only_a_second_press_on_the_same_unit_buys_it()
    {
        // The money pays for exactly one gunner. None of these three presses repeats the one
        // before it, so each of them only changes the choice.
        using var battle = Open(red => red.Money = GunnerCost).Tap(1, 0).Click("Gunner", "LightInfantry", "Gunner");
        Assert.Equal("GUNNER", battle.Reads("Header/Name"));
        Assert.Null(battle.Game.GetUnitAtTile((1, 0)));

        battle.Click("Gunner");

        Assert.Equal(HXUnitType.Gunner, battle.UnitAt(1, 0).UnitType);
        Assert.EndsWith("¢ 0", battle.Reads("DayMoneyText"));
        Assert.True(battle.Shows("InfoBox") && !battle.Shows("BuyMenu"));
    }

    [Fact]
    public void A_unit_that_costs_one_too_many_is_only_described()
    {
        using var battle = Open(red => red.Money = GunnerCost - 1).Tap(1, 0).Click("Gunner", "Gunner");

        Assert.Null(battle.Game.GetUnitAtTile((1, 0)));
        Assert.Equal(("GUNNER", "Not enough funds"), (battle.Reads("Header/Name"), battle.Reads("BuyMenu/Advice")));
    }

    [Theory]
    [InlineData(6, HXUnitType.Gunner)] // the enemy's factory
    [InlineData(4, HXUnitType.Gunner)] // an occupied one
    [InlineData(5, HXUnitType.Gunner)] // open ground
    [InlineData(3, HXUnitType.Gunner)] // a city, without the power
    [InlineData(1, HXUnitType.Jet)]
    [InlineData(1, HXUnitType.Gunner, 1)] // one short of the price
    [InlineData(1, HXUnitType.Gunner, 0, 0)] // at a price of its own
    public void A_purchase_is_checked_whatever_asks_for_it(int x, HXUnitType type, int shortBy = 0, int? price = null)
    {
        // Rows without a shortfall get 50,000, so that lack of money cannot be what stops them.
        // The last row can pay too, but offers 0 where the unit has another cost.
        var money = shortBy > 0 ? HXUnitData.For(type).Cost - shortBy : 50_000;
        using var battle = Open(red => red.Money = money);

        battle.View.BuyUnit(type, (x, 0), price ?? HXUnitData.For(type).Cost);

        Assert.Equal(money, battle.Game.CurrentPlayer.Money);
        Assert.DoesNotContain(battle.Game.GameEvents, executed => executed is HXUnitBuild);
    }

    [Theory]
    [InlineData(1, "BuyMenu")]
    [InlineData(0, "PowerMenu")]
    public void An_undo_and_the_end_of_the_turn_close_an_open_menu(int x, string menu)
    {
        // The move off the occupied factory gives UndoGameState something to take back.
        using var battle = Open(_ => { }).Command((4, 0), (5, 0)).Tap(x, 0).Settle();
        Assert.True(battle.Shows(menu));
        battle.View.UndoGameState();
        Assert.False(battle.Settle().Shows(menu));

        Assert.False(battle.Tap(x, 0).Settle().EndTurn().Shows(menu));
    }

    [Fact]
    public void Powers_are_listed_by_price_and_one_can_be_active_at_a_time()
    {
        using var battle = Open(red => red.Charges = 15).Tap(0, 0).Settle();
        var entries = battle.App.All<HXPowerButton>().ToList();
        Assert.Equal(entries.Select(entry => entry.Cost).Order(), entries.Select(entry => entry.Cost));
        // OrderBy is stable, so powers of equal cost must keep the order they have in ForSale.
        Assert.Equal(
            PowerKinds.ForSale.OrderBy(type => PowerKinds.Of(type).Cost), entries.Select(entry => entry.Power.Type));
        Assert.All(entries, entry => Assert.Equal(entry.Cost <= 15, entry.IsAffordable));

        battle.Click("Blitz", "Blitz").WaitUntilIdle();

        Assert.Equal("5", battle.Reads("Charges"));
        var badge = battle.App.Find<ArmyBadge>("ActivePowers/ArmyBadge");
        Assert.Equal($"Power_Icon{(int)HXPowerType.Blitz}", badge.IconName);
        // Blitz took 10 of the 15 charges. While it is active no entry may be affordable, whatever
        // the remaining 5 would pay for.
        Assert.DoesNotContain(battle.Tap(0, 0).App.All<HXPowerButton>(), entry => entry.IsAffordable);
    }

    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(1080, 1920, false)]
    [InlineData(1334, 750, true)]
    [InlineData(750, 1334, true)]
    public void No_panel_hides_the_tile_that_it_is_about(int width, int height, bool mobile)
    {
        var options = (mobile ? HeadlessOptions.Phone : HeadlessOptions.Landscape) with { Size = new(width, height) };
        using var battle = BattleDriver.On("H1 Y1 rC2 b", options: options).Settle();

        foreach (var (x, panel, button) in new[]
        {
            (0, "PowerMenu", PointerButton.Primary),
            (1, "BuyMenu", PointerButton.Primary),
            (2, "UnitTerrainInfo", PointerButton.Secondary),
            (2, "CaptureButton", PointerButton.Primary),
        })
        {
            // Once to learn where the panel comes, and again with the tile just there.
            var place = battle.Tap((x, 0), button).Settle().App.Find<Widget>(panel).ScreenCenter;
            Dismiss();
            var camera = battle.View.Camera;
            // Shifts the camera until the tile's centre lies where the panel's centre was. If that
            // place shows world point (3.5, 0.5) and x is 1, the camera moves by -2 and the place
            // then shows (1.5, 0.5), the worst spot for the tile.
            camera.Position += new Vector2(x + 0.5f, 0.5f) - camera.ScreenToWorld(place);
            battle.View.State.Presence.Value = HudPresence.None;
            battle.Settle().Tap((x, 0), button).View.State.SlideIn();

            var tile = battle.Wait(1).View.ScreenBoundsOf((x, 0));
            foreach (var cover in new[] { panel, "FlagBanner" }.Where(battle.App.IsShown))
            {
                Assert.False(battle.App.Find<Widget>(cover).ScreenBounds.IntersectsWith(tile), cover);
            }

            // The loop above passes over panels that are not shown, so without this check a panel
            // that failed to open would count as hiding nothing.
            Assert.True(battle.Shows(panel));
            Dismiss();
        }

        void Dismiss()
        {
            battle.View.Probe.Tiles.Withdraw();
            battle.View.State.Facts.Value = null;
        }
    }

    static BattleDriver Open(Action<HXPlayer> arrangeRed) =>
        BattleDriver.On(Board, arrange: match => arrangeRed(match.Red));
}
