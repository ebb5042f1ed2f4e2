/*
 * Checks the sprites chosen for a map's terrain at two levels: the ids that tiling stores on each
 * tile, and the cells that TileCells.Of makes from a tile, with borders, water tints, positions
 * and drawing order. Grid turns a compact string into a map through MapGrid.Read, with rows parted
 * by spaces and the last row at y = 0. Ids and cells are compared in sequence, so the order of a
 * tile's layers is part of what is tested.
 */
using System.Numerics;
using Hexfront.Model.Maps;
using Hexfront.Model.Tiling;
using static Hexfront.Model.Board.HXTileSpriteId;

namespace Hexfront.Model.Tests.Tiling;

public class AutoTilerTests
{
    [Theory]
    [InlineData("... .~~ .~~", "0 2 102")] // the curve covers its own corner
    [InlineData("... ~~. .~.", "0 6 106 3 103")]
    [InlineData(".~. .~. .~.", "0 11 111")]
    [InlineData("... .~~ ...", "0 22 122")]
    [InlineData("... .~. ...", "0 15 115")]
    [InlineData(".~. ~~~ .~.", "0 26 126 24 124 6 106 4 104")]
    [InlineData("~+~ ~*~ ~~~", "0 7")] // a bridge is no coast
    [InlineData("... .=. ...", "1 34")]
    [InlineData(".=. .== ...", "1 50")]
    [InlineData("... === .+.", "1 31")]
    [InlineData(".=. === .=.", "1 41")]
    [InlineData("~.~ ~+~ ~.~", "0 21 121 54 49 39")]
    [InlineData("~~~ =+= ~~~", "0 11 111 64")]
    [InlineData("~~~ ++= ~~~", "0 14 114 67")]
    [InlineData("~.~ ~+~ ~+~", "0 25 125 49 38")]
    [InlineData("~+~ ~+~ ~+~", "0 48")]
    [InlineData("~+~ ++~ ~+~", "0 47")]
    public void The_middle_tile_fits_its_neighbours(string rows, string ids) =>
        Assert.Equal(ids, string.Join(' ', Grid(rows)[(1, 1)].TileSpritesIds.Select(id => (int)id)));

    [Theory]
    [InlineData(0, 0, "258 259 263")]
    [InlineData(0, 2, "267 256 255 269 266")]
    [InlineData(2, 2, "262 268 266")]
    [InlineData(4, 2, "254 252 253 268")]
    [InlineData(4, 1, "260 265")]
    [InlineData(1, 0, "")]
    [InlineData(0, 1, "")]
    public void Land_on_the_rim_has_one_border_that_rounds_off_at_water(int x, int y, string ids)
    {
        // Tile (1,0) is land on the bottom rim and still has no MapEdge cell; (0,1) has none
        // because it is water.
        var map = Grid(".~.~. ~.... ....~");
        var border = TileCells.Of(map, map[(x, y)]).Where(cell => cell.Type == HXTileSpriteType.MapEdge);
        Assert.Equal(ids, string.Join(' ', border.Select(cell => (int)cell.Id)));
    }

    [Fact]
    public void Water_darkens_away_from_land_even_under_bridges()
    {
        // Steps to the land at (0,1) set the tint: one leaves water blank, two make it light and
        // three or more dark, so (1,0), diagonal to the land, is light. The bottom row comes first
        // in the list.
        var map = Grid(".~+~~ ~~~~~");
        var tints = map.Tiles.Select(tile =>
            TileCells.Of(map, tile).SingleOrDefault(cell => cell.Type == HXTileSpriteType.WaterBlur).Id);

        Assert.Equal(
            [
                BlankTile, LightWater, DarkWater, DarkWater, DarkWater,
                BlankTile, BlankTile, LightWater, DarkWater, DarkWater,
            ],
            tints);
    }

    [Fact]
    public void Frame_pieces_lie_outside_the_map_and_upright_terrain_covers_the_row_above()
    {
        var map = Grid("~f ^~");

        Assert.Equal(
            [
                (LandMapBottomLeftCorner, new(0.5f, 0.5f)),
                (Mountain1, new(0.5f, 0.65f)),
                (LandMapLeftCorner, new(0.5f, -0.5f)),
                (GroundFooterRight, new(1.5f, -0.5f)),
                (MapEdgeBottomLeft, new(-0.5f, 0.5f)),
                (MapEdgeBottomLeftCorner, new(-0.5f, -0.5f)),
                (MapEdgeLeftTopLeft, new Vector2(-0.5f, 1.5f)),
            ],
            TileCells.Of(map, map[(0, 0)]).Select(cell => (cell.Id, cell.Position)));
        // The lower row gets the higher order, 200 against 100, so its mountain, raised by 0.15,
        // is drawn over the row above.
        var (mountain, forest) = (TileCells.Of(map, map[(0, 0)])[1], TileCells.Of(map, map[(1, 1)])[1]);
        Assert.Equal((TileLayer.World, 200, false), (mountain.Layer, mountain.Order, mountain.IsAnimated));
        Assert.Equal((TileLayer.World, 100, true), (forest.Layer, forest.Order, forest.IsAnimated));
    }

    static HXTileMap Grid(string rows) => MapGrid.Read(
        "Test",
        "name: Test\ntileset: Woodland\ngrid:\n"
        + string.Join('\n', rows.Split(' ').Select(row => string.Join(' ', row.ToCharArray()))));
}
