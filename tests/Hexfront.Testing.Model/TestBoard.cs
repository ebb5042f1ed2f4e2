using System.Text.RegularExpressions;
using Hexfront.Model.Board;
using Hexfront.Model.Pieces;

namespace Hexfront.Testing;

/// <summary>
/// A map drawn as text, top row first, with spaces between the tiles. A tile is a unit, some ground, or both:
/// <code>
/// r b o g n      a unit of Red, Blue, Orange, Green or nobody; light infantry on plains unless more is said
/// . = D F M      plains, road, dirt, forest, mountain        ~ + *   water, bridge, cloud
/// H C Y A V $ #  HQ, city, factory, airport, village, vault, wall; a digit after it is the owner's number
/// bC1:Gunner@7   Blue's gunner with 7 health, on a city of player 1
/// </code>
/// </summary>
public sealed partial class TestBoard
{
    const string Colors = "nrbog";

    readonly Dictionary<HXTileCoordinate, Match> cells = [];

    public TestBoard(string picture)
    {
        var rows = picture.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        foreach (var (y, row) in rows.Reverse().Index())
        {
            foreach (var (x, token) in row.Split(' ', StringSplitOptions.RemoveEmptyEntries).Index())
            {
                cells[(x, y)] = Cell().Match(token) is { Success: true } cell
                    ? cell
                    : throw new ArgumentException($"\"{token}\" is no tile.", nameof(picture));
            }
        }

        Map = new HXTileMap(
            HXTileSetType.Woodland, (cells.Count / rows.Length, rows.Length), place => Terrain(cells[place]));
        Map.SpawnObjects.AddRange(Map.Tiles.SelectMany(tile => Spawns(tile.TileCoordinate)));
    }

    public HXTileMap Map { get; }

    /// <summary>The health that the picture gives the unit on a tile.</summary>
    public int HealthAt(HXTileCoordinate place) =>
        int.TryParse(cells[place].Groups["health"].Value, out var health) ? health : HXUnit.FullHealth;

    [GeneratedRegex(
        @"^(?<unit>[nrbog])?(?<ground>[.=DFM~+*HCYAV$#])?(?<owner>[1-4])?(:(?<type>\w+))?(@(?<health>\d+))?$")]
    private static partial Regex Cell();

    static HXTerrainType Terrain(Match cell) => cell.Groups["ground"].Value switch
    {
        "=" => HXTerrainType.Road,
        "D" => HXTerrainType.Dirt,
        "F" => HXTerrainType.Forest,
        "M" => HXTerrainType.Mountain,
        "~" => HXTerrainType.Water,
        "+" => HXTerrainType.Bridge,
        "*" => HXTerrainType.Cloud,
        _ => HXTerrainType.Plains,
    };

    static HXStructureType? Structure(Match cell) => cell.Groups["ground"].Value switch
    {
        "H" => HXStructureType.HQ,
        "C" => HXStructureType.City,
        "Y" => HXStructureType.Factory,
        "A" => HXStructureType.Airport,
        "V" => HXStructureType.Village,
        "$" => HXStructureType.Vault,
        "#" => HXStructureType.Wall,
        _ => null,
    };

    IEnumerable<HXTileMapSpawn> Spawns(HXTileCoordinate place)
    {
        var groups = cells[place].Groups;
        if (Structure(cells[place]) is { } structure)
        {
            yield return new(place, (HXPlayerColor)int.Parse("0" + groups["owner"].Value), structure);
        }

        if (groups["unit"].Success)
        {
            var type = groups["type"].Success ? Enum.Parse<HXUnitType>(groups["type"].Value) : HXUnitType.LightInfantry;
            yield return new(place, (HXPlayerColor)Colors.IndexOf(groups["unit"].Value[0]), type);
        }
    }
}
