/*
 * Checks the geometry of a tile map and the rules read off its tiles: neighbours, shores,
 * coordinate arithmetic, size classes and armies. Places joins coordinates into one string, so the
 * order of the tiles is tested along with the choice.
 */
namespace Hexfront.Model.Tests.Board;

public class TileMapTests
{
    [Fact]
    public void Neighbours_are_listed_down_left_right_up_and_stop_at_the_edge()
    {
        var map = new HXTileMap(HXTileSetType.Woodland, HXTerrainType.Plains, (3, 3));

        Assert.Equal("(1,0)(0,1)(2,1)(1,2)", Places(map.GetAdjacentTiles((1, 1))));
        Assert.Equal("(1,0)(0,1)", Places(map.GetAdjacentTiles((0, 0))));
        // Unlike GetAdjacentTiles, this one includes the diagonal, here (1,1).
        Assert.Equal("(1,0)(1,1)(2,1)", Places(map.GetNeighborTiles((2, 0))));
        Assert.All([(3, 0), (-1, 1), (0, 3)], place => Assert.Null(map.GetTileAtTileCoordinate(place)));
    }

    [Fact]
    public void Shore_is_water_or_cloud_with_land_beside_it_and_not_at_a_corner()
    {
        var map = new TestBoard("""
            ~ * ~ ~ ~
            ~ . ~ ~ +
            """).Map;

        // Land lies at (1,0) and (4,0). Tiles such as (0,1) and (3,1) touch it only at a corner
        // and are left out.
        Assert.Equal("(0,0)(2,0)(3,0)(1,1)(4,1)", Places(map.Tiles.Where(tile => tile.IsShoreTile)));
    }

    [Fact]
    public void Coordinates_wrap_at_sixteen_bits() =>
        Assert.Equal((short.MinValue, -1), new HXTileCoordinate(short.MaxValue, 0) + (1, 0) - (0, 1));

    /// <summary>
    /// Both ends of a class are tested, so a limit that is off by one fails.
    /// </summary>
    [Theory]
    [InlineData(HXMapSize.Small, 1, 100)]
    [InlineData(HXMapSize.Medium, 101, 250)]
    [InlineData(HXMapSize.Large, 251, 500)]
    [InlineData(HXMapSize.ExtraLarge, 501, 9000)]
    public void The_size_class_goes_by_the_number_of_tiles(HXMapSize size, int fewest, int most) =>
        Assert.Equal((size, size), (HXTileMap.GetMapSize(fewest), HXTileMap.GetMapSize(most)));

    /// <summary>
    /// Repeated HQs of one colour count once, and their order on the board is irrelevant. Two
    /// armies must be colours 1 and 2, so H1 with H3 fails; C4 adds no army.
    /// </summary>
    [Theory]
    [InlineData("H2 H1 H1 H n", 2, true)]
    [InlineData("H1 H2 o", 3, true)]
    [InlineData("H1 H2 C4", 2, true)]
    [InlineData("H1 H3", 2, false)]
    [InlineData("H1 H2 g", 3, false)]
    public void An_army_is_an_HQ_or_a_unit_and_must_be_one_of_the_first_colours(string row, int armies, bool playable)
    {
        var map = new TestBoard(row).Map;

        Assert.Equal((armies, playable), (map.GetPlayerCountFromHQs(), map.HasArmiesInSeatOrder()));
    }

    static string Places(IEnumerable<HXTile> tiles) => string.Concat(tiles.Select(tile => tile.TileCoordinate));
}
