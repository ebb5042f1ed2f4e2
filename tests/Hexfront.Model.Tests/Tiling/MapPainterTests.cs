/*
 * Checks MapPainter, which edits a map one stroke at a time: DrawTile lays terrain and retiles
 * around it, while DrawUnit and DrawStructure place or remove spawn objects. Each call returns a
 * Stroke that tells whether it was accepted, what it added or removed and which tiles to draw
 * again. The example tests paint on a sea of five by five and look at sprite ids or spawn objects;
 * the last test paints random strokes and compares the result with a map tiled afresh.
 */
using CsCheck;
using Hexfront.Model.Tiling;
using static Hexfront.Model.Board.HXTerrainType;
using static Hexfront.Model.Pieces.HXPlayerColor;

namespace Hexfront.Model.Tests.Tiling;

public class MapPainterTests
{
    static readonly HXTileCoordinate Centre = (2, 2);
    /// <summary>
    /// Plains and Road stand twice to come up more often, so that random strokes build up land and
    /// roads.
    /// </summary>
    static readonly HXTerrainType[] Palette = [Water, Plains, Plains, Road, Road, Forest, Dirt, Mountain, Cloud];

    readonly HXTileMap map = Sea(5, 5);
    readonly MapPainter painter;

    /// <summary>
    /// A field initializer can't read another instance field, so the painter is made here. xUnit
    /// builds a new instance for each test, which gives each a fresh sea.
    /// </summary>
    public MapPainterTests() => painter = new MapPainter(map);

    [Fact]
    public void An_island_gives_the_water_around_it_a_coast()
    {
        painter.DrawTile(Centre, Plains);

        Assert.Equal(["0 4 104", "0 5 105", "0 6 106"], Row(3, from: 1, count: 3));
        Assert.Equal(["0 14 114", "1", "0 16 116"], Row(2, from: 1, count: 3));
        Assert.Equal(["0 24 124", "0 25 125", "0 26 126"], Row(1, from: 1, count: 3));
    }

    [Fact]
    public void Land_in_the_bottom_row_changes_the_footers_beside_it()
    {
        Assert.Equal(["0 74", "0 72", "0 72", "0 72", "0 75"], Row(0));

        painter.DrawTile((2, 0), Plains);
        Assert.Equal(["0 74", "0 14 114 73", "1 77 76 78", "0 16 116 71", "0 75"], Row(0));

        painter.DrawTile((0, 0), Plains);
        painter.DrawTile((3, 0), Plains);
        // Here 76 and 78 close a footer beside water: (2,0) keeps 76 on its left but loses 78 once
        // (3,0) is land.
        Assert.Equal(["92 94 78", "0 11 111 70", "1 77 76", "1 77 78", "0 16 116 81"], Row(0));
    }

    [Fact]
    public void A_road_joins_the_one_before_it_and_crosses_water_as_a_bridge()
    {
        Paint(Plains, (1, 2), (2, 2));

        Paint(Road, (1, 2));
        Assert.Equal(["1 44"], Row(2, from: 1, count: 1));

        Paint(Road, (2, 2), (3, 2));
        // The later strokes also retile (1,2), whose 44 becomes 60. (3,2) was still water, so its
        // road turns into a bridge on top of the coast pieces.
        Assert.Equal(["1 60", "1 61", "0 16 116 69 64"], Row(2, from: 1, count: 3));
        Assert.Equal(Bridge, map[(3, 2)].TerrainType);
    }

    [Fact]
    public void Forests_take_their_pictures_in_turn_and_give_way_to_other_cover()
    {
        HXTileCoordinate[] row = [(0, 2), (1, 2), (2, 2), (3, 2), (4, 2)];
        Paint(Plains, row);

        // The repeated stroke on row[0] doesn't use up a picture: row[1] gets 83, and after 85 the
        // cycle starts again at 82.
        Paint(Forest, row[0], row[0], row[1], row[2], row[3], row[4]);
        Assert.Equal(["1 82", "1 83", "1 84", "1 85", "1 82"], Row(2));

        Paint(Mountain, row[0]);
        Paint(Road, row[1]);
        Paint(Forest, row[1]);
        Paint(Cloud, row[2]);
        Assert.Equal(["1 86", "1 44", "1 84"], Row(2, from: 0, count: 3));
    }

    [Theory]
    [InlineData(Plains, 0)]
    [InlineData(Water, 0)]
    [InlineData(Road, 1)] // a city stands only on plains
    [InlineData(Mountain, 0)] // and no mech climbs a mountain
    [InlineData(Cloud, 2)] // no cloud lies on land, so nothing changes
    public void Terrain_removes_what_cannot_stay(HXTerrainType terrain, int left)
    {
        Paint(Plains, Centre);
        painter.DrawUnit(Centre, HXUnitType.LightMech, Red);
        painter.DrawStructure(Centre, HXStructureType.City, Red);

        var stroke = painter.DrawTile(Centre, terrain);

        // Plains painted over plains still clears both objects. Expecting 2 - left makes the
        // stroke report each object that the map loses.
        Assert.Equal((true, left, 2 - left), (stroke.Accepted, map.SpawnObjects.Count, stroke.Removed.Count));
    }

    [Fact]
    public void A_unit_replaces_another_and_the_blank_one_erases_it()
    {
        Assert.False(painter.DrawUnit(Centre, HXUnitType.LightInfantry, Red).Accepted);
        var jet = painter.DrawUnit(Centre, HXUnitType.Jet, Red).Added;
        Assert.False(painter.DrawUnit(Centre, HXUnitType.Jet, Red).Accepted);

        var replaced = painter.DrawUnit(Centre, HXUnitType.Jet, Blue);
        Assert.Equal(jet, Assert.Single(replaced.Removed));
        Assert.Equal(Blue, Assert.Single(map.SpawnObjects).PlayerColor);

        // The eraser ignores the colour: Red is passed and blue's jet goes.
        var erased = painter.DrawUnit(Centre, HXUnitType.Blank, Red);
        Assert.Equal(replaced.Added, Assert.Single(erased.Removed));
        Assert.Empty(map.SpawnObjects);
    }

    [Fact]
    public void Walls_and_batteries_have_no_owner_and_a_wall_shares_no_tile()
    {
        Paint(Plains, Centre);
        Assert.Equal(Neutral, painter.DrawStructure((0, 0), HXStructureType.Wall, Red).Added?.PlayerColor);
        Assert.Equal(Neutral, painter.DrawUnit(Centre, HXUnitType.BatteryFull, Red).Added?.PlayerColor);

        // In turn: a unit on a wall, a wall on a unit, an eraser with nothing to erase, a city on
        // water, and two places off the map.
        Stroke[] refused =
        [
            painter.DrawUnit((0, 0), HXUnitType.Jet, Red),
            painter.DrawStructure(Centre, HXStructureType.Wall, Red),
            painter.DrawStructure(Centre, HXStructureType.Blank, Red),
            painter.DrawStructure((1, 1), HXStructureType.City, Red),
            painter.DrawStructure((9, 9), HXStructureType.Wall, Red),
            painter.DrawTile((-1, 0), Plains),
        ];

        Assert.DoesNotContain(refused, stroke => stroke.Accepted);
        Assert.Equal(2, map.SpawnObjects.Count);
    }

    [Fact]
    public void Redrawing_only_the_tiles_of_each_stroke_equals_a_fresh_drawing_of_the_saved_map() =>
        Gen.Select(Gen.Int[0, 6], Gen.Int[0, 5], Gen.OneOf(Palette))
            .List[1, 120]
            .Sample(strokes =>
            {
                var edited = Sea(7, 6);
                var brush = new MapPainter(edited);
                var drawing = edited.Tiles.Select(tile => TileCells.Of(edited, tile)).ToArray();
                // SelectMany is lazy, so each stroke's tiles are redrawn before the next stroke is
                // painted. A changed tile missing from Tiles would stay outdated in drawing.
                foreach (var tile in strokes.SelectMany(at => brush.DrawTile((at.Item1, at.Item2), at.Item3).Tiles))
                {
                    drawing[tile.Index] = TileCells.Of(edited, tile);
                }

                var saved = HXTileMap.FromJson(edited.ToJson());
                Assert.Equal(saved.Tiles.Select(tile => TileCells.Of(saved, tile)), drawing);

                // Tiling afresh knows the terrain but not the order of the strokes, so the
                // pictures of special terrain may differ and are compared as plain variants.
                AutoTiler.TileFromTerrain(saved);
                Assert.Equal(saved.Tiles.Select(PiecesButVariants), edited.Tiles.Select(PiecesButVariants));
            });

    static HXTileMap Sea(int width, int height)
    {
        var sea = new HXTileMap(HXTileSetType.Woodland, Water, (width, height));
        AutoTiler.TileFromTerrain(sea);
        return sea;
    }

    static string Ids(HXTile tile) => string.Join(' ', tile.TileSpritesIds.Select(id => (int)id));

    static string PiecesButVariants(HXTile tile) =>
        string.Join(' ', tile.TileSpritesIds.Select(id => id.IsSpecialTerrain ? "variant" : $"{id}").Order());

    void Paint(HXTerrainType terrain, params HXTileCoordinate[] places) =>
        Array.ForEach(places, place => painter.DrawTile(place, terrain));

    string[] Row(int y, int from = 0, int count = 5) =>
        [.. Enumerable.Range(from, count).Select(x => Ids(map[(x, y)]))];
}
