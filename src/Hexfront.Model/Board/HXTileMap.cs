using System.Collections.Immutable;

namespace Hexfront.Model.Board;

/// <summary>A rectangle of tiles with the units and structures placed on it. Its JSON form is the map file.</summary>
public sealed class HXTileMap : IJsonRecord<HXTileMap>
{
    /// <summary>The longest side that a map may have.</summary>
    public const int MaxSide = 128;

    static readonly ImmutableArray<HXTileCoordinate> Sides =
        [HXTileCoordinate.Down, HXTileCoordinate.Left, HXTileCoordinate.Right, HXTileCoordinate.Up];

    static readonly ImmutableArray<HXTileCoordinate> Ring =
        [(-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1)];

    /// <summary>Makes a map that is all of one terrain.</summary>
    public HXTileMap(HXTileSetType tileSetType, HXTerrainType terrainType, HXTileCoordinate mapSize)
        : this(tileSetType, mapSize, _ => terrainType)
    {
    }

    public HXTileMap(
        HXTileSetType tileSetType, HXTileCoordinate mapSize, Func<HXTileCoordinate, HXTerrainType> terrainAt)
        : this(tileSetType, mapSize, [.. RowOrder(mapSize).Select(place => new HXTile(place, terrainAt(place)))])
    {
    }

    HXTileMap(HXTileSetType tileSetType, HXTileCoordinate mapSize, ImmutableArray<HXTile> tiles)
    {
        (TileSetType, MapSize, Tiles) = (tileSetType, mapSize, tiles);
        for (var index = 0; index < tiles.Length; index++)
        {
            tiles[index].Index = index;
            tiles[index].AdjacentTiles = [.. TilesAround(tiles[index].TileCoordinate, Sides)];
        }

        CalculateShoreTiles();
    }

    public string MapId { get; set; } = "";

    public int Version { get; set; }

    public string MapName { get; set; } = "";

    public MapCategory MapCategory { get; set; }

    public HXTileSetType TileSetType { get; set; }

    /// <summary>The width and the height, in tiles.</summary>
    public HXTileCoordinate MapSize { get; }

    /// <summary>The tiles, row by row from the bottom left corner.</summary>
    public ImmutableArray<HXTile> Tiles { get; }

    public List<HXTileMapSpawn> SpawnObjects { get; private init; } = [];

    /// <summary>The tile at a coordinate that is known to lie on the map.</summary>
    public HXTile this[HXTileCoordinate coordinate] =>
        GetTileAtTileCoordinate(coordinate) ?? throw new ArgumentOutOfRangeException(nameof(coordinate));

    public static HXMapSize GetMapSize(int tileCount) => tileCount switch
    {
        <= 0 => HXMapSize.Medium,
        <= 100 => HXMapSize.Small,
        <= 250 => HXMapSize.Medium,
        <= 500 => HXMapSize.Large,
        _ => HXMapSize.ExtraLarge,
    };

    public static HXTileMap Read(JsonMembers json)
    {
        var size = json.GetRecord<HXTileCoordinate>("MapSize");
        var tiles = json.GetRecords<HXTile>("Tiles");
        HXDataException.ThrowUnless(
            RowOrder(size).SequenceEqual(tiles.Select(tile => tile.TileCoordinate)),
            "The tiles do not fill the map row by row.");

        var map = new HXTileMap(json.GetEnum<HXTileSetType>("TileSetType"), size, [.. tiles])
        {
            SpawnObjects = json.GetRecords<HXTileMapSpawn>("SpawnObjects"),
            MapId = json.GetText("MapId"),
            Version = json.GetInt("Version"),
            MapName = json.GetText("MapName"),
            MapCategory = json.GetEnum("MapCategory", whenMissing: MapCategory.Classic),
        };
        HXDataException.ThrowUnless(
            map.SpawnObjects.All(spawn => map.IsTileCoordinateInMapBounds(spawn.TileCoordinate)),
            "A unit or structure is placed off the map.");
        return map;
    }

    public void Write(JsonWriter json)
    {
        json.Write("MapId", MapId);
        json.Write("Version", Version);
        json.Write("MapName", MapName);
        json.WriteEnum("MapCategory", MapCategory);
        json.WriteEnum("TileSetType", TileSetType);
        json.WriteRecord("MapSize", MapSize);
        json.WriteRecords("Tiles", Tiles);
        json.WriteRecords("SpawnObjects", SpawnObjects);
    }

    public bool IsTileCoordinateInMapBounds(HXTileCoordinate coordinate) =>
        (uint)coordinate.X < (uint)MapSize.X && (uint)coordinate.Y < (uint)MapSize.Y;

    public HXTile? GetTileAtTileCoordinate(HXTileCoordinate coordinate) =>
        IsTileCoordinateInMapBounds(coordinate) ? Tiles[coordinate.X + MapSize.X * coordinate.Y] : null;

    public ImmutableArray<HXTile> GetAdjacentTiles(HXTileCoordinate coordinate) =>
        GetTileAtTileCoordinate(coordinate)?.AdjacentTiles ?? [];

    /// <summary>The coordinates above, below, left and right, whether or not they lie on a map.</summary>
    public static HXTileCoordinate[] GetAdjacentTileCoordinates(HXTileCoordinate coordinate) =>
    [
        coordinate + HXTileCoordinate.Up,
        coordinate + HXTileCoordinate.Down,
        coordinate + HXTileCoordinate.Left,
        coordinate + HXTileCoordinate.Right,
    ];

    /// <summary>The up to eight tiles around a coordinate, in the order of <see cref="Tiles"/>.</summary>
    public List<HXTile> GetNeighborTiles(HXTileCoordinate coordinate) => [.. TilesAround(coordinate, Ring)];

    /// <summary>Offered; nothing in the game calls it.</summary>
    public List<HXTile> GetTilesWithTerrainType(HXTerrainType terrainType) =>
        [.. Tiles.Where(tile => tile.TerrainType == terrainType)];

    /// <summary>Offered; nothing in the game calls it.</summary>
    public List<HXTile> GetAllLandTiles() => [.. Tiles.Where(tile => HXRules.IsTerrainTypeLand(tile.TerrainType))];

    public List<HXTile> GetTilesWithConsideredWater() =>
        [.. Tiles.Where(tile => tile.TerrainType is HXTerrainType.Water or HXTerrainType.Cloud)];

    /// <summary>Marks the water and cloud that has land beside it. No mark is ever taken back.</summary>
    public void CalculateShoreTiles()
    {
        foreach (var tile in GetTilesWithConsideredWater())
        {
            tile.IsShoreTile |= tile.AdjacentTiles.Any(side => HXRules.IsTerrainTypeLand(side.TerrainType));
        }
    }

    public List<HXTileMapSpawn> GetSpawnObjectsAtTileCoordinate(HXTileCoordinate coordinate) =>
        SpawnObjects.FindAll(spawn => spawn.TileCoordinate == coordinate);

    public HXTileMapSpawn? GetSpawnObjectAtTileCoordinateWithClass(
        HXTileCoordinate coordinate, HXMapObjectClass mapObjectClass) =>
        SpawnObjects.FindLast(spawn => spawn.TileCoordinate == coordinate && spawn.MapObjectClass == mapObjectClass);

    /// <summary>The number of colours that have an HQ or a unit.</summary>
    public int GetPlayerCountFromHQs() => Armies().Count();

    /// <summary>
    /// Whether the map's n armies are the first n colours. A match seats just those, so on any other map one seat
    /// has nothing to lose and the match can never be won.
    /// </summary>
    public bool HasArmiesInSeatOrder() => Armies().Order().Index().All(army => (int)army.Item == army.Index + 1);

    public int GetStructureCount(HXStructureType type) => SpawnObjects.Count(spawn => spawn.StructureType == type);

    public int GetUnitCount(HXUnitType type) => SpawnObjects.Count(spawn => spawn.UnitType == type);

    public override string ToString() => $"HXTileMap - {TileSetType} MapSize: {MapSize} Tiles: {Tiles.Length}";

    static IEnumerable<HXTileCoordinate> RowOrder(HXTileCoordinate size) =>
        size is { X: > 0 and <= MaxSide, Y: > 0 and <= MaxSide }
            ? Enumerable.Range(0, size.X * size.Y).Select(index => new HXTileCoordinate(index % size.X, index / size.X))
            : throw new HXDataException($"A map cannot be {size.X} by {size.Y} tiles.");

    IEnumerable<HXTile> TilesAround(HXTileCoordinate centre, ImmutableArray<HXTileCoordinate> offsets) =>
        offsets.Select(offset => GetTileAtTileCoordinate(centre + offset)).OfType<HXTile>();

    IEnumerable<HXPlayerColor> Armies() => SpawnObjects
        .Where(spawn => spawn.UnitType is not null || spawn.StructureType == HXStructureType.HQ)
        .Select(spawn => spawn.PlayerColor)
        .Where(color => color != HXPlayerColor.Neutral)
        .Distinct();
}
