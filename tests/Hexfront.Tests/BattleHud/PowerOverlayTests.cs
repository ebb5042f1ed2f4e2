/*
 * Checks the announcement of a bought power. One test buys a power in a battle and looks at the
 * screen during the animation and after it; the other shows every power's announcement alone, on a
 * fresh portrait screen, to see that its text fits.
 */
using Hexfront.BattleHud.PowerOverlay;
using Hexfront.Model.Pieces;
using Hexfront.Testing;
using Hexfront.Ui;

namespace Hexfront.Tests.BattleHud;

public sealed class PowerOverlayTests
{
    [Fact]
    public void A_power_is_announced_in_place_of_the_controls_which_then_return()
    {
        using var battle = BattleDriver.On("rH1 . . bH2", config => config.Powers = true).Settle();
        var power = new HXPower(HXPowerType.Blitz);

        // Exactly the price, so the purchase is just affordable.
        battle.Game.CurrentPlayer.Charges = power.Cost;
        battle.View.BuyPower(power, battle.Game.CurrentPlayer);
        // At 1.5 seconds the announcement is still up and the banner hidden; two seconds later
        // both must have changed over.
        battle.Wait(1.5f);
        Assert.Equal($"BLITZ|{power.Cost}|{power.Description}", battle.Reads(nameof(PowerAnimation)));
        Assert.Equal("PowerCart_Icon12", battle.App.Find<Icon>("PowerIcon").SpriteName);
        Assert.False(battle.Shows("PlayerBannerName"));

        battle.Wait(2);
        Assert.Empty(battle.App.All<PowerAnimation>());
        Assert.True(battle.Shows("PlayerBannerName"));
    }

    [Fact]
    public void Every_power_has_its_icon_and_room_for_its_words()
    {
        // None is left out, as it is no power to announce.
        foreach (var power in HXPower.All.Where(power => power.Type != HXPowerType.None))
        {
            using var game =
                HeadlessGame.Showing(() => new PowerAnimation(power, HXPlayerColor.Blue), HeadlessOptions.Portrait);
            Assert.Empty(game.Wait(1.2f).LayoutFaults());
        }
    }
}
