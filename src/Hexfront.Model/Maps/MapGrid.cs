/*
 * Parses a text grid in two passes. The constructor strips comments and files the words of each
 * line under the heading above it, keeping line numbers for error messages. Build then turns the
 * grid rows into cells, creates the map from their terrain, checks and adds the units, appends the
 * grid's own pieces and tiles the result last. Any fault stops the reading with an
 * HXDataException, so no partly built map is returned.
 */
using Hexfront.Model.Tiling;

namespace Hexfront.Model.Maps;

/// <summary>Reads the character grids in which the built-in maps are written; docs/maps.md has the format.</summary>
public sealed class MapGrid
{
    const int FirstVersion = 1;

    readonly string id;
    readonly Dictionary<string, List<Line>> sections = [];

    MapGrid(string id, string text)
    {
        this.id = id;
        List<Line>? section = null;
        foreach (var (index, raw) in text.Split('\n').Index())
        {
            // Everything after # is a comment. Splitting on the carriage return as well lets files
            // with Windows line ends read the same.
            var words = raw.Split('#')[0].Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);
            var line = new Line(index + 1, words);
            if (line.Words is [("name:" or "tileset:" or "grid:" or "units:") and var heading, .. var rest])
            {
                // The section stays current for the following lines, and words after the heading
                // on its own line become its first line, as in "name: Two Rivers".
                section = sections.TryAdd(heading, []) ? sections[heading] : throw Fault(line, "a repeated heading");
                line = line with { Words = rest };
            }

            // Blank and comment-only lines are dropped here, so they never count as grid rows.
            if (line.Words.Length > 0)
            {
                (section ?? throw Fault(line, "text before the first heading")).Add(line);
            }
        }
    }

    /// <summary>Builds the tiled map. Its spawns are the listed units, then the grid's pieces as they read.</summary>
    /// <exception cref="HXDataException">The text is no valid grid; the message names the line.</exception>
    public static HXTileMap Read(string id, string text) => new MapGrid(id, text).Build();

    HXTileMap Build()
    {
        var rows = Section("grid:");
        var size = new HXTileCoordinate(rows[0].Words.Length, rows.Count);
        // Y grows upwards but the text runs downwards: of three rows, the first gets Y 2 and the
        // last Y 0. The terrain lookup below flips Y back in the same way.
        var cells = rows.Select((row, index) => ReadRow(row, size.X, size.Y - 1 - index)).ToList();
        var map = new HXTileMap(ReadTileSet(), size, place => cells[size.Y - 1 - place.Y][place.X].Terrain)
        {
            MapId = id,
            MapName = Value("name:").Text,
            Version = FirstVersion,
        };

        var pieces = cells.SelectMany(row => row).Select(cell => cell.Spawn).OfType<HXTileMapSpawn>().ToList();
        foreach (var line in sections.GetValueOrDefault("units:", []))
        {
            // The pieces join the map only after this loop, so they do not shift the expected unit
            // numbers.
            var unit = ReadUnit(line, map.SpawnObjects.Count + 1);
            map.SpawnObjects.Add(HasRoom(map, pieces, unit) ? unit : throw Fault(line, "the unit cannot stand there"));
        }

        map.SpawnObjects.AddRange(pieces);
        AutoTiler.TileFromTerrain(map);
        return map;
    }

    /// <summary>
    /// A unit needs a tile inside the map that its type may occupy. A wall, or a spawn that is no
    /// structure, blocks the place; other structures do not, so a unit may start on a city.
    /// </summary>
    static bool HasRoom(HXTileMap map, List<HXTileMapSpawn> pieces, HXTileMapSpawn unit) =>
        map.GetTileAtTileCoordinate(unit.TileCoordinate) is { } tile
        && HXRules.CanUnitTypeOccupyTile((HXUnitType)unit.MapObjectType, tile)
        && !map.SpawnObjects.Concat(pieces).Any(other =>
            other.TileCoordinate == unit.TileCoordinate && other.StructureType is null or HXStructureType.Wall);

    HXTileSetType ReadTileSet()
    {
        var line = Value("tileset:");
        return Named<HXTileSetType>(line, line.Text);
    }

    List<GridCell> ReadRow(Line row, int width, int y) => row.Words.Length == width
        ? [.. row.Words.Select((cell, x) => GridCell.Parse(cell, (x, y)) ?? throw Fault(row, $"\"{cell}\" is no cell"))]
        : throw Fault(row, $"{row.Words.Length} cells where the first row has {width}");

    // The number is redundant on purpose: triggers refer to it, so a unit must not be renumbered by accident.
    HXTileMapSpawn ReadUnit(Line line, int number) =>
        line.Words is [var given, var color, var type and not nameof(HXUnitType.Blank), var place]
        && given == $"{number}"
        && place.Split(',') is [var column, var row]
        && short.TryParse(column, out var x)
        && short.TryParse(row, out var y)
            ? new((x, y), Named<HXPlayerColor>(line, color), Named<HXUnitType>(line, type))
            : throw Fault(line, $"expected \"{number} COLOUR TYPE X,Y\"");

    /// <summary>
    /// IsDefined accepts only an exact, case-sensitive name here. Enum.Parse alone would also take
    /// digits.
    /// </summary>
    T Named<T>(Line line, string name)
        where T : struct, Enum =>
        Enum.IsDefined(typeof(T), name) ? Enum.Parse<T>(name) : throw Fault(line, $"\"{name}\" is no {typeof(T).Name}");

    /// <summary>
    /// Section never returns an empty list, so the second arm has at least two lines. An
    /// unrecognised heading is read as text of the section before it, which is why a surplus line
    /// is reported as one.
    /// </summary>
    Line Value(string heading) => Section(heading) switch
    {
        [var line] => line,
        var lines => throw Fault(lines[1], "an unknown heading"),
    };

    /// <summary>
    /// A heading that is absent and one with nothing under it fail alike. The optional "units:" is
    /// therefore looked up without this method.
    /// </summary>
    List<Line> Section(string heading) => sections.GetValueOrDefault(heading) is [_, ..] lines
        ? lines
        : throw new HXDataException($"Map {id} has no \"{heading}\".");

    HXDataException Fault(Line line, string what) => new($"Map {id}, line {line.Number}: {what}.");

    sealed record Line(int Number, string[] Words)
    {
        /// <summary>
        /// Rejoins the words with single spaces, so runs of spaces or tabs in a name collapse.
        /// </summary>
        public string Text => string.Join(' ', Words);
    }
}
