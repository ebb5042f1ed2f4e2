/*
 * Checks the fact panels for terrain and for units. The terrain test opens the panel with a
 * secondary tap on a mixed board and reads its name, shields and entry costs. The unit test skips
 * the battle and adds one panel after another to a bare menu, comparing it with the unit's own
 * data.
 */
using Hexfront.BattleHud.Facts;
using Hexfront.Engine.Input;
using Hexfront.Engine.Widgets;
using Hexfront.Model;
using Hexfront.Model.Pieces;
using Hexfront.Testing;
using Hexfront.Ui;

namespace Hexfront.Tests.BattleHud;

public sealed class FactsTests
{
    /// <summary>
    /// x is the column on the board below. Columns 6 and 7 are drawn with the same sign, yet the
    /// one beside open ground must read as shore. Column -2 lies off the board and must still give
    /// an answer, SPACE.
    /// </summary>
    [Theory]
    [InlineData(0, "FOREST", "GG-", "1|2|1")]
    [InlineData(1, "MOUNTAIN", "GGG", "2|X|1")]
    [InlineData(2, "DIRT", "R--", "1|2|1")]
    [InlineData(3, "WALL", "---", "X|X|X")]
    [InlineData(4, "CITY", "GG-", "1|1|1")] // the costs of the classes, not of the unit on it
    [InlineData(6, "SHORE", "---", "X|X|1")]
    [InlineData(7, "WATER", "---", "X|X|1")]
    [InlineData(8, "CLOUD", "G--", "X|X|1")]
    [InlineData(-2, "SPACE", "RRR", "X|X|X")]
    public void A_tile_shows_its_defence_and_what_it_costs_to_enter(int x, string name, string shields, string costs)
    {
        using var battle = BattleDriver.On("F M D # rC2 . ~ ~ * b").Tap((x, 0), PointerButton.Secondary).Settle();
        string Cost(string unitClass) => battle.Reads($"{unitClass}/Readout");

        Assert.Equal((name, name), (battle.Reads("TerrainFacts/Name"), battle.Reads("BlackBoxText")));
        Assert.Equal(shields, string.Concat(battle.App.Host.Named<Icon>("TerrainFacts/Shields/Icon").Select(Letter)));
        Assert.Equal(costs, $"{Cost("INFANTRY")}|{Cost("MECH")}|{Cost("AIR")}");
        Assert.Equal(x == 4, battle.Shows("UnitFacts"));
        // A primary tap on open ground closes the panel again.
        Assert.False(battle.Tap(5, 0).Shows("UnitTerrainInfo"));
    }

    [Fact]
    public void Every_unit_shows_the_figures_of_its_type_in_full()
    {
        using var game = HeadlessGame.Showing(() => new Widget("Menu").Wide(552));
        foreach (var data in HXUnitData.All)
        {
            var facts = game.Find<Widget>("Menu").Add(new UnitFacts(data.UnitType, HXPlayerColor.Blue));
            // Being unable to fight comes first, whatever the range says. Otherwise a reach from 2
            // to 3 reads "2-3", and a largest range of 1 reads plain "1".
            var range = data.GetCombatType() == HXCombatType.NonCombat ? "X"
                : data.RangeMax > 1 ? $"{data.RangeMin}-{data.RangeMax}"
                : "1";

            // The closing bar ends the range, so an expected "1" cannot be satisfied by a longer
            // figure such as "1-2".
            Assert.Contains(
                $"{data.Description}|HEALTH|10|GAS|{data.Gas}|AMMO|{data.Ammo}"
                + $"|MOVE|{data.Movement}|VISION|{data.Vision}|RANGE|{range}|",
                string.Join('|', game.Step().Texts));
            Assert.Empty(game.LayoutFaults());
            // Without this the panels would pile up, and a later unit's text and layout would be
            // checked among those of earlier ones.
            facts.Destroy();
        }
    }

    static char Letter(Icon shield) =>
        shield.Tint == HXUtility.GetGameColor(GameColor.Green) ? 'G'
        : shield.Tint == HXUtility.GetGameColor(GameColor.Red) ? 'R'
        : '-';
}
