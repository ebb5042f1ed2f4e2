/*
 * Checks what HXGame makes of a board and a config when a match is set up. The tests look at the
 * pieces placed, the terrain under them, the infantry given to a second player, the colour of a
 * mission's enemy and the id of the match.
 */
namespace Hexfront.Model.Tests.Rules;

public class MatchSetupTests
{
    [Fact]
    public void Only_the_armies_in_the_match_are_placed_and_structures_lend_their_terrain()
    {
        // Without the third slot both the unit and the HQ of army 3 are left out, and their tile
        // turns into plains. The remaining pieces are numbered without a gap.
        var match = TestMatch.From("H1 oH3 C H2", config => config.PlayerConfigs.RemoveAt(2));

        Assert.Equal([(1, 1), (2, 0), (3, 2)], match.Game.MapObjects.Select(at => (at.Id, at.Player.Number)));
        Assert.Equal(
            [HXTerrainType.HQTile, HXTerrainType.Plains, HXTerrainType.CityTile, HXTerrainType.HQTile],
            match.Map.Tiles.Select(tile => tile.TerrainType));
    }

    /// <summary>
    /// Three Y1 tiles bring one infantry and five bring two, while a single one brings none. They
    /// are set on free Y2 tiles from the left; (6,0) is occupied, so (7,0) is next. A unit of an
    /// army or a third player's HQ rules the infantry out.
    /// </summary>
    [Theory]
    [InlineData("Y1 Y2 Y2", "")]
    [InlineData("Y1 Y1 Y1 Y2 Y2", "(3,0)")]
    [InlineData("Y1 Y1 Y1 Y1 Y1 Y2 nY2:BatteryFull Y2 Y2", "(5,0)(7,0)")]
    [InlineData("Y1 Y1 Y2 r", "")]
    [InlineData("Y1 Y1 Y2 H3", "")]
    public void In_a_duel_without_armies_the_second_player_gets_infantry(string row, string places)
    {
        var match = TestMatch.From(row);

        var infantry = match.Game.GetUnitsForPlayer(match.Blue);

        Assert.Equal(places, string.Concat(infantry.Select(unit => unit.TileCoordinate)));
    }

    [Theory]
    [InlineData(2, HXPlayerColor.Blue)]
    [InlineData(4, HXPlayerColor.Green)]
    public void A_missions_blue_army_takes_the_colour_of_its_sector(int sector, HXPlayerColor enemy)
    {
        // The letter b on the board stands for the second army, whatever colour the config gives
        // it.
        var config = new HXGameConfig { GameType = HXGameType.Mission };
        config.CreateDefaultHumanVersusCPUGame(enemy);

        var game = new HXGame(new TestBoard("r b").Map, config, DateTime.MinValue, sector);

        Assert.Equal(enemy, game.GetUnitAtTile((1, 0))?.Player.Color);
    }

    /// <summary>
    /// The config holds the same id in each case, but only the mission keeps it. A local custom
    /// match is named by its time down to the second.
    /// </summary>
    [Theory]
    [InlineData(HXPlayMode.Local, HXGameType.Custom, "20300405160708")]
    [InlineData(HXPlayMode.Local, HXGameType.Mission, "Campaign-1-2")]
    [InlineData(HXPlayMode.Online, HXGameType.Custom, "")]
    public void A_match_is_named_by_its_time_or_its_mission(HXPlayMode mode, HXGameType type, string id)
    {
        var match = TestMatch.From("r b", at => (at.PlayMode, at.GameType, at.GameId) = (mode, type, "Campaign-1-2"));

        Assert.Equal(id, match.Game.GameId);
    }

    [Fact]
    public void A_config_without_players_is_refused() =>
        Assert.Throws<HXDataException>(() => TestMatch.From("r b", config => config.PlayerConfigs.Clear()));
}
