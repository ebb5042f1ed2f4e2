/*
 * Checks that the art covers whatever the tiler can choose, and that terrains and pieces can be
 * told apart in portraits and minimaps. The cells come from tiling random maps once for the class;
 * several tests then look up a picture for each distinct id. The tests for distinct looks turn
 * each small rendering into a string and compare those.
 */
using Hexfront.Board;
using Hexfront.Model.Board;
using Hexfront.Model.Pieces;
using Hexfront.Model.Tiling;
using Hexfront.Testing;
using SkiaSharp;
using static Hexfront.Model.Board.HXTerrainType;

namespace Hexfront.Tests.Board;

public sealed class TileSetTests
{
    /// <summary>The tiler's choices on enough random maps that it makes every one it has.</summary>
    static readonly TileCell[] Chosen = [.. RandomCells().DistinctBy(cell => cell.Id)];

    public static TheoryData<HXTileSetType> TileSets => [.. SampleBoard.TileSets];

    [Fact]
    public void The_random_maps_reach_every_cell_that_has_a_use()
    {
        var unreached = Enum.GetValues<HXTileSpriteId>().Except(Chosen.Select(cell => cell.Id));

        // A new sprite id that the tiler does not reach fails here unless its name marks it as
        // blank or as a water decal.
        Assert.All(unreached, id => Assert.Matches(@"^(Blank|WaterDecal)\d+$", $"{id}"));
    }

    // ArtContentTests shows that no sprite is blank, and that every rig finds its sprites in every skin.
    [Theory]
    [MemberData(nameof(TileSets))]
    public void Every_cell_that_the_tiler_chooses_has_a_picture(HXTileSetType type)
    {
        using var game = new HeadlessGame();
        var tileSet = new HXTileSet(game.Host.Art, type);

        Assert.Equal(type, tileSet.TileSetType);
        // An animated cell is looked up as a rig named after its id, and needs a Movement clip;
        // the others need a sprite in the set.
        Assert.All(Chosen, cell => Assert.NotNull(cell.IsAnimated
            ? game.Host.Art.Rig($"{cell.Id}").Clip("Movement")
            : tileSet.GetSpriteWithTileSpriteId(cell.Id)));
    }

    [Fact]
    public void A_shore_has_the_outline_of_the_edge_above_it()
    {
        using var game = new HeadlessGame();
        var tileSet = new HXTileSet(game.Host.Art, HXTileSetType.Woodland);
        string NameOf(HXTileSpriteId id, int x) => tileSet.GetSpriteWithTileSpriteId(id, (x, 0))!.Name;

        foreach (var edge in Chosen.Select(cell => cell.Id).Where(id => id.IsLandEdge))
        {
            // The sprite may vary with the column, so twelve columns are compared: the shore must
            // pick the same variant as the edge above it in each.
            Assert.All(Enumerable.Range(0, 12), x => Assert.Equal($"Shore_{NameOf(edge, x)}", NameOf(edge.Shore, x)));
        }
    }

    [Theory]
    [InlineData(HXTileSetType.General)]
    [InlineData(HXTileSetType.Desert_Minimap)]
    [InlineData((HXTileSetType)77)]
    public void A_set_without_pictures_is_drawn_as_woodland(HXTileSetType type)
    {
        using var game = HeadlessGame.Showing(() => new SampleBoard(new HXTileMap(type, Plains, (3, 3))));
        var view = game.Find<HXTileMapView>();

        Assert.Equal(HXTileSetType.Woodland, view.TileSet.TileSetType);
        // Drawing the minimap only has to succeed for such a set; the picture itself is not
        // examined.
        Minimap.Render(game.Host.Art, view.TileMap).Dispose();
    }

    [Theory]
    [MemberData(nameof(TileSets))]
    public void Every_terrain_has_a_portrait_of_its_own(HXTileSetType type)
    {
        using var game = new HeadlessGame();
        HXTerrainType[] terrains = [Water, Shore, Cloud, Plains, Road, Bridge, Dirt, Forest, Mountain];

        Assert.Distinct(terrains.Select(terrain => Pixels(TerrainPortrait.Render(game.Host.Art, type, terrain, 32))));
    }

    [Fact]
    public void Every_piece_has_a_minimap_marker_of_its_own()
    {
        using var game = new HeadlessGame();
        HXUnitType[] units =
            [HXUnitType.Ranger, HXUnitType.HeavyMech, HXUnitType.Jet, HXUnitType.BatteryEmpty, HXUnitType.BatteryFull];
        // One case is the bare tile and the rest hold a single spawn. The blue city differs from
        // the red one by colour alone, so a marker that ignored its owner would appear twice.
        HXTileMapSpawn[][] cases =
        [
            [],
            .. units.Select(unit => new[] { new HXTileMapSpawn((0, 0), HXPlayerColor.Red, unit) }),
            .. Enum.GetValues<HXStructureType>().Where(type => $"{type}" != "Blank")
                .Select(type => new[] { new HXTileMapSpawn((0, 0), HXPlayerColor.Red, type) }),
            [new HXTileMapSpawn((0, 0), HXPlayerColor.Blue, HXStructureType.City)],
        ];

        Assert.Distinct(cases.Select(spawns =>
        {
            var map = new HXTileMap(HXTileSetType.Woodland, Plains, (1, 1));
            map.SpawnObjects.AddRange(spawns);
            return Pixels(Minimap.Render(game.Host.Art, map, 32));
        }));
    }

    /// <summary>
    /// Takes over the picture and disposes it. A string is returned because strings compare by
    /// content, whereas two byte arrays would count as distinct even with equal bytes.
    /// </summary>
    static string Pixels(SKImage picture)
    {
        using (picture)
        using (var pixels = picture.PeekPixels())
        {
            return Convert.ToBase64String(pixels.GetPixelSpan());
        }
    }

    static IEnumerable<TileCell> RandomCells()
    {
        HXTerrainType[] terrains =
            [Water, Water, Plains, Plains, Road, Road, Bridge, Bridge, Dirt, Forest, Mountain, Cloud];
        // The fixed seed gives the same 200 maps on each run, so the set of cells reached does not
        // vary.
        var random = new Random(1);
        for (var count = 0; count < 200; count++)
        {
            // Every other map is mostly sea, or no water would be deep.
            var seaShare = count % 2 * 0.7;
            // On even maps the sea share is 0 and water comes only from the list, 2 times in 12.
            // On odd ones it is 0.7, plus a sixth of the remaining 0.3, so about three quarters of
            // the tiles are water.
            var map = new HXTileMap(
                HXTileSetType.Woodland,
                (8, 8),
                _ => random.NextDouble() < seaShare ? Water : random.GetItems(terrains, 1)[0]);
            AutoTiler.TileFromTerrain(map);
            foreach (var cell in map.Tiles.SelectMany(tile => TileCells.Of(map, tile)))
            {
                yield return cell;
            }
        }
    }
}
