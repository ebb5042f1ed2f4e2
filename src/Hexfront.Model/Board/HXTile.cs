using System.Collections.Immutable;

namespace Hexfront.Model.Board;

/// <summary>One square of a map.</summary>
public sealed class HXTile : IJsonRecord<HXTile>
{
    internal HXTile(HXTileCoordinate tileCoordinate, HXTerrainType terrainType) =>
        (TileCoordinate, TerrainType) = (tileCoordinate, terrainType);

    public HXTileCoordinate TileCoordinate { get; }

    /// <summary>Its place in <see cref="HXTileMap.Tiles"/>, by which a search can keep an array of its own.</summary>
    public int Index { get; internal set; }

    public HXTerrainType TerrainType { get; set; }

    /// <summary>The pictures that are kept with the map, in the order they were added.</summary>
    public List<HXTileSpriteId> TileSpritesIds { get; private init; } = [];

    /// <summary>The neighbours in the order down, left, right, up, which breaks every search's ties.</summary>
    public ImmutableArray<HXTile> AdjacentTiles { get; internal set; } = [];

    /// <summary>Whether this is water or cloud with land beside it.</summary>
    public bool IsShoreTile { get; internal set; }

    public static HXTile Read(JsonMembers json) =>
        new(json.GetRecord<HXTileCoordinate>("TileCoordinate"), json.GetEnum<HXTerrainType>("TerrainType"))
        {
            TileSpritesIds = json.GetEnums<HXTileSpriteId>("TileSpritesIds"),
        };

    public void Write(JsonWriter json)
    {
        json.WriteRecord("TileCoordinate", TileCoordinate);
        json.WriteEnum("TerrainType", TerrainType);
        json.WriteEnums("TileSpritesIds", TileSpritesIds);
    }

    public override string ToString() => $"HXTile - {TileCoordinate} {TerrainType}";
}
