using Hexfront.Model.Records;
using Hexfront.Model.Tiling;

namespace Hexfront.Editor.Documents;

/// <summary>A map as the editor holds it: its catalogue record, its tiles and, for a mission, its numbers.</summary>
public sealed class MapDocument(HXMap record, HXTileMap tileMap, HXMission mission)
{
    public HXMap Record => record;
    public HXTileMap TileMap { get; private set; } = tileMap;

    /// <summary>What the mission fields hold. It is stored only while <see cref="IsMission"/>.</summary>
    public HXMission Mission => mission;

    public string Id => record.Id ?? "";
    public bool IsMission => record.MapType == MapType.Mission;
    public bool IsPublished => !string.IsNullOrEmpty(record.EntityId);

    /// <summary>Whether a match can seat the armies that were last counted, which publishing asks of a map.</summary>
    public bool IsPlayable => record.HasSeats() && TileMap.HasArmiesInSeatOrder();

    IEnumerable<(HXTileCoordinate, HXTerrainType)> Ground =>
        TileMap.Tiles.Select(tile => (tile.TileCoordinate, tile.TerrainType));

    public bool HasSameDrawingAs(MapDocument other) =>
        TileMap.SpawnObjects.SequenceEqual(other.TileMap.SpawnObjects) && Ground.SequenceEqual(other.Ground);

    /// <summary>Counts the record's pieces anew, and gives the tile map the record's identity.</summary>
    public void LinkMapWithTileMap()
    {
        record.CalculateMapStats(TileMap);
        (record.Width, record.Height) = TileMap.MapSize;
        record.MapSize = record.GetMapSize();
        (TileMap.MapId, TileMap.MapName) = (Id, record.Name ?? "");
        (TileMap.MapCategory, TileMap.Version) = (record.MapCategory, record.Version);
    }

    /// <summary>Moves the top and right edges. New tiles are water, and what falls outside is dropped.</summary>
    public void Resize(HXTileCoordinate size)
    {
        var old = TileMap;
        TileMap = new HXTileMap(
            old.TileSetType, size, place => old.GetTileAtTileCoordinate(place)?.TerrainType ?? HXTerrainType.Water);
        TileMap.SpawnObjects.AddRange(
            old.SpawnObjects.Where(spawn => TileMap.IsTileCoordinateInMapBounds(spawn.TileCoordinate)));
        AutoTiler.TileFromTerrain(TileMap);
        LinkMapWithTileMap();
    }
}
