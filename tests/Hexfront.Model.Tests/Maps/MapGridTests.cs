/*
 * Reads one small map text and checks its tiles and spawns, then spoils it in one place at a time
 * and checks what the error points at. Both tests share the constant Ford, so adding or moving a
 * line in it shifts the expected line numbers too.
 */
using Hexfront.Model.Maps;
using static Hexfront.Model.Pieces.HXPlayerColor;

namespace Hexfront.Model.Tests.Maps;

public class MapGridTests
{
    /// <summary>
    /// The first grid row is the upper one, y = 1: H1 lies at (0,1) and C2 at (2,0).
    /// </summary>
    const string Ford = """
        name: Two Fords  # a comment
        tileset: Desert
        grid:
          H1 W~ B:
          f  +  C2
        units:
          1 Blue Gunner 2,0
          2 Red  Ranger 0,0
        """;

    [Fact]
    public void Listed_units_spawn_first_and_then_the_grid_as_it_reads()
    {
        // Carriage returns are put in so that a file with such line endings is shown to read the
        // same.
        var map = MapGrid.Read("Ford", Ford.ReplaceLineEndings("\r\n"));

        Assert.Equal(("Ford", "Two Fords", HXTileSetType.Desert), (map.MapId, map.MapName, map.TileSetType));
        // Tiles run from the bottom row upwards, while the grid's spawns below follow the text
        // from the top.
        Assert.Equal("Forest Bridge Plains Plains Water Dirt", string.Join(' ', map.Tiles.Select(t => t.TerrainType)));
        Assert.Equal(
            [
                new((2, 0), Blue, HXUnitType.Gunner),
                new((0, 0), Red, HXUnitType.Ranger),
                new((0, 1), Red, HXStructureType.HQ),
                new((1, 1), Neutral, HXStructureType.Wall),
                new((2, 1), Neutral, HXUnitType.BatteryFull),
                new HXTileMapSpawn((2, 0), Blue, HXStructureType.City),
            ],
            map.SpawnObjects);
    }

    [Theory]
    [InlineData("name: ", "", "line 1")]
    [InlineData("Desert", "Moon", "line 2")]
    [InlineData("grid:", "gird:", "no \"grid:\"")]
    [InlineData("W~", "W1", "line 4")]
    [InlineData("C2", "Cf", "line 5")]
    [InlineData("C2", "C2 .", "line 5")]
    [InlineData("Gunner", "Blank", "line 7")]
    [InlineData("2,0", "3,0", "line 7")]
    [InlineData("2,0", "2,1", "line 7")]
    [InlineData("2 Red", "3 Red", "line 8")]
    [InlineData("0,0", "2,0", "line 8")]
    public void A_slip_is_refused_with_its_line(string right, string wrong, string hint)
    {
        var error = Assert.Throws<HXDataException>(() => MapGrid.Read("Ford", Ford.Replace(right, wrong)));
        Assert.Contains(hint, error.Message);
    }
}
