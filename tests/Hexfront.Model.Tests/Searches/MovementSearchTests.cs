/*
 * Checks the tiles that GetValidMovementTiles and GetValidUnloadTileCoordinates return on small
 * boards, where terrain, walls, friends, enemies and fog limit them. Where a list is expected, it
 * is compared in the order returned, so a change in search order fails as well as a change in
 * reach. In boards of several rows the last one is y = 0.
 */
namespace Hexfront.Model.Tests.Searches;

public class MovementSearchTests
{
    [Theory]
    [InlineData("r M F . .", 2)]
    [InlineData("r:HeavyInfantry M M .", 2)]
    [InlineData("r:Gunner F D = .", 3)]
    [InlineData("r:Gunner + M .", 1)]
    [InlineData("r ~ .", 0)]
    [InlineData("r:Probe * . ~ ~ ~", 3)]
    [InlineData("r:Gunship M ~ ~ ~ #", 4)]
    [InlineData("r r . b .", 2)]
    [InlineData("r . n:BatteryFull .", 1)]
    public void Terrain_walls_and_enemies_limit_a_units_reach(string row, int steps)
    {
        var match = TestMatch.From($"{row} # b");

        Assert.Equal(steps, match.Game.GetValidMovementTiles(match.UnitAt(0, 0), canOccupyTiles: false).Count);
    }

    [Theory]
    [InlineData(false, false, "(1,0)(2,0)(3,0)(4,0)(5,0)")]
    [InlineData(true, false, "(2,0)(4,0)(5,0)")]
    [InlineData(false, true, "(1,0)(2,0)")]
    public void A_hidden_enemy_blocks_the_way_only_on_request(bool freeOnly, bool avoidHidden, string reach)
    {
        var match = TestMatch.InFog("r:Gunner r . bF . .").Power(HXPowerType.Trailblazer);

        // Asking for free tiles drops the friend's (1,0) and the enemy's (3,0) but still passes
        // through both; avoiding hidden enemies stops at (2,0).
        var tiles = match.Game.GetValidMovementTiles(match.UnitAt(0, 0), freeOnly, avoidHidden);

        Assert.Equal(reach, string.Concat(tiles.Select(tile => tile.TileCoordinate)));
    }

    [Fact]
    public void A_tile_that_turns_out_cheaper_by_a_detour_reaches_farther()
    {
        var match = TestMatch.From("""
            . . . . . ~
            r F F F . .
            """);

        // Seven points reach (5,0) by the upper row: five plains to (4,1), then (4,0), then (5,0).
        // The direct way over three forests costs too much to get that far.
        var tiles = match.Game.GetValidMovementTiles(HXUnitType.Gunner, 7, (0, 0), match.Red, false, false);

        Assert.Equal(
            "(1,0)(0,1)(2,0)(1,1)(3,0)(2,1)(4,0)(3,1)(4,1)(5,0)",
            string.Concat(tiles.Select(tile => tile.TileCoordinate)));
    }

    [Fact]
    public void Cargo_is_offered_the_tiles_that_suit_it_and_look_free()
    {
        var match = TestMatch.From("""
            ~ M         ~
            ~ r:Carrier b
            ~ F         ~
            """);

        Assert.Equal([(1, 0), (1, 2)], match.Game.GetValidUnloadTileCoordinates(HXUnitType.Ranger, (1, 1), match.Red));
        Assert.Equal([(1, 0)], match.Game.GetValidUnloadTileCoordinates(HXUnitType.Probe, (1, 1), match.Red));
    }
}
