/*
 * Checks the JSON form of a map: its exact text, what reading restores, and what reading refuses.
 * Most tests take Sample, a board of 2 × 2 tiles written out once, change one entry with With and
 * read the result. A bad file must end in HXDataException and in no other error, which the last
 * test tries on many damaged copies.
 */
namespace Hexfront.Model.Tests.Board;

public class MapFileTests
{
    static readonly string Sample = new TestBoard("rH1 ~ \n F bC:Jet").Map.ToJson();

    [Fact]
    public void The_file_has_its_exact_layout_and_reads_back()
    {
        var map = new HXTileMap(HXTileSetType.Woodland, HXTerrainType.Plains, (1, 1))
        {
            MapId = "Map-1",
            Version = 3,
            MapName = "Café \"A\"\n",
            MapCategory = MapCategory.Community,
        };
        map.Tiles[0].TileSpritesIds.AddRange([HXTileSpriteId.LandFlat1, (HXTileSpriteId)104]);

        var expected = """
            {
              "MapId":"Map-1",
              "Version":3,
              "MapName":"Caf\u00e9 \"A\"\n",
              "MapCategory":"Community",
              "TileSetType":"Woodland",
              "MapSize":{
                "x":1,
                "y":1
              },
              "Tiles":[
                {
                  "TileCoordinate":{
                    "x":0,
                    "y":0
                  },
                  "TerrainType":"Plains",
                  "TileSpritesIds":[
                    "LandFlat1",
                    "104"
                  ]
                }
              ],
              "SpawnObjects":[]
            }
            """.Replace("  ", "\t");
        Assert.Equal(expected, map.ToJson());
        Assert.Equal(expected, HXTileMap.FromJson(expected).ToJson());
    }

    [Fact]
    public void A_map_that_is_read_has_its_spawns_and_shores_and_defaults_for_what_is_missing()
    {
        var map = HXTileMap.FromJson(Sample.With("MapCategory", null).With("Tiles/0/TileSpritesIds", null));

        Assert.Equal(Sample, map.ToJson());
        // The last line of the board text is row y = 0, so the jet stands at (1, 0) and the water
        // above it at (1, 1).
        Assert.Equal(new HXTileMapSpawn((1, 0), HXPlayerColor.Blue, HXUnitType.Jet), map.SpawnObjects[1]);
        Assert.True(map[(1, 1)].IsShoreTile);
    }

    [Fact]
    public void A_name_cut_in_the_middle_of_a_character_does_not_spoil_the_file()
    {
        var map = HXTileMap.FromJson(Sample);
        // A cactus is two chars, so three keep one whole and half of the next. The lone half is
        // read back as U+FFFD.
        map.MapName = "🌵🌵"[..3];

        Assert.Equal("🌵\uFFFD", HXTileMap.FromJson(map.ToJson()).MapName);
    }

    /// <summary>
    /// 65538 is 65536 + 2 and would wrap to the correct 2 in sixteen bits, so the range must be
    /// checked before narrowing. Terrain names are case-sensitive, and a number without a terrain
    /// is refused. Enum parsing by itself would accept a list with commas as one value.
    /// </summary>
    [Theory]
    [InlineData("TileSetType", null)]
    [InlineData("MapSize", null)]
    [InlineData("MapSize/x", "0")]
    [InlineData("MapSize", """{"x":32767,"y":32767}""")]
    [InlineData("MapSize/x", "65538")]
    [InlineData("Tiles/3", null)]
    [InlineData("Tiles/0/TileCoordinate/x", "1")]
    [InlineData("Tiles/0/TerrainType", "\"forest\"")]
    [InlineData("Tiles/0/TerrainType", "\"99\"")]
    [InlineData("Tiles/0/TileSpritesIds", """["Cloud1, Cloud2"]""")]
    [InlineData("SpawnObjects/0/TileCoordinate/y", "2")]
    [InlineData("SpawnObjects/0/MapObjectType", "8")]
    [InlineData("SpawnObjects/1/MapObjectType", "0")]
    public void A_map_that_could_not_be_played_is_refused(string path, string? value) =>
        Assert.Throws<HXDataException>(() => HXTileMap.FromJson(Sample.With(path, value)));

    [Fact]
    public void A_damaged_file_is_refused_or_else_can_be_played()
    {
        // Reading is not enough: a match must also start, take a turn and reload. Record.Exception
        // gives null on success, and ToList keeps the two assertions from running it all again.
        var outcomes = DamagedDocuments.Of(Sample, count: 2000)
            .Select(text => Record.Exception(() => new TestMatch(HXTileMap.FromJson(text)).StartTurn().Reload()))
            .ToList();

        Assert.All(outcomes.OfType<Exception>(), error => Assert.IsType<HXDataException>(error));
        // At least one copy must get through, or refusing everything would pass.
        Assert.Contains(null, outcomes);
    }
}
