/*
 * Checks the intel screen and how names are written across the battle. The first tests open the
 * screen from the menu over the empty tile (2, 0) and read its rows and map card as joined text.
 * The last one calls the clipping of names directly, as its borders are easier to state there.
 */
using Hexfront.BattleHud.Intel;
using Hexfront.Model.Pieces;
using Hexfront.Testing;
using Hexfront.Ui;

namespace Hexfront.Tests.BattleHud;

public sealed class IntelTests
{
    const string Board = "rH1 C1 . . bH2 oH3 gH4 V C n:BatteryFull";

    [Fact]
    public void Fog_hides_all_but_the_income_of_the_other_team()
    {
        using var battle = BattleDriver.On(Board, config =>
        {
            BattleDriver.InFog(config);
            foreach (var slot in config.PlayerConfigs)
            {
                // Slots 1 and 2 become allies, so red, who is looking, may see blue's figures,
                // while orange and green are hidden apart from their income.
                slot.Team = slot.Number <= 2 ? HXTeam.TeamA : HXTeam.TeamB;
            }
        }, match => (match.Blue.Money, match.Blue.Charges) = (4200, 7));

        battle.OpenMenu((2, 0)).Click("IntelButton");

        Assert.Equal("Blue|FUNDS|4200|INCOME|1000|CHARGES|7|UNITS|1", battle.Reads("IntelRow2"));
        Assert.Equal("Orange|FUNDS|X|INCOME|1000|CHARGES|X|UNITS|X", battle.Reads("IntelRow3"));
        Assert.Equal(
            ["RedBlueFlag", "RedBlueFlag", "GreenOrangeFlag", "GreenOrangeFlag"],
            battle.App.Host.Named<Icon>("Flag").Select(flag => flag.SpriteName));
        // The counts follow from the board: V is the one village, and C1 and C make two cities,
        // owned or not. Headquarters have no entry.
        Assert.EndsWith("10x1|VILLAGE|1|CITY|2|VAULT|0|FACTORY|0|AIRPORT|0|REACTOR|1", battle.Reads("IntelMapCard"));

        Assert.False(battle.Shows("InfoBox"));
        battle.Click("IntelBackButton");
        Assert.True(battle.Shows("InfoBox") && !battle.Shows("IntelScreen"));
    }

    [Fact]
    public void Names_are_plain_text_wherever_they_show()
    {
        const string Name = "<color=#00ff00>Eve</color>";
        using var battle = BattleDriver.On(Board, arrange: match => match.Red.Name = Name);
        battle.View.TileMap.MapName = Name;

        battle.View.Probe.Hud.ShowDefeatAnimation(battle.Game.CurrentPlayer);
        Assert.Equal($"{Name.ToUpperInvariant()}|ELIMINATED|{Name}: DAY 1", battle.Reads("TurnBanner"));
        Assert.Equal($"{Name}'s turn", battle.Settle().Reads("PlayerBannerName"));

        battle.OpenMenu((2, 0)).Click("IntelButton");
        // The name is cut after 16 characters, counting the tag as ordinary text, and the star is
        // added after the cut.
        Assert.Equal("<color=#00ff00>E...*", battle.Reads("IntelRow1/PlayerName"));
        Assert.Equal(Name.ToUpperInvariant(), battle.Reads("MapName"));
    }

    [Fact]
    public void An_army_s_own_name_is_shown_whole()
    {
        // At 21 characters this is longer than the 16 that a user's name is cut to, so it shows
        // that army names are exempt.
        const string Longest = "Purple Plasma Platoon";
        using var battle = BattleDriver.On(Board, arrange: match => match.Red.Name = Longest);

        battle.Settle().OpenMenu((2, 0)).Click("IntelButton");
        Assert.Equal($"{Longest}*", battle.Reads("IntelRow1/PlayerName"));
    }

    /// <summary>
    /// The limit is 4 without the dots, so "Four" stays whole. The emoji takes two UTF-16 units,
    /// making the last name 5 long; a cut at 4 would split it in half, so it is dropped entirely.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("Four", "Four")]
    [InlineData("Fives", "Five...")]
    [InlineData("Yes🙂", "Yes...")]
    public void A_long_name_is_clipped_between_characters(string? name, string clipped) =>
        Assert.Equal(clipped, UserNameFormatter.Clip(name, 4, "..."));
}
