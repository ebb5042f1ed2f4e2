namespace Hexfront.Model.Board;

/// <summary>A unit or structure that a map places when a match begins.</summary>
/// <param name="MapObjectType">An <see cref="HXUnitType"/> or an <see cref="HXStructureType"/>, by the class.</param>
public sealed record HXTileMapSpawn(
    HXTileCoordinate TileCoordinate,
    HXMapObjectClass MapObjectClass,
    HXPlayerColor PlayerColor,
    int MapObjectType) : IJsonRecord<HXTileMapSpawn>
{
    public HXTileMapSpawn(HXTileCoordinate tileCoordinate, HXPlayerColor playerColor, HXUnitType type)
        : this(tileCoordinate, HXMapObjectClass.Unit, playerColor, (int)type)
    {
    }

    public HXTileMapSpawn(HXTileCoordinate tileCoordinate, HXPlayerColor playerColor, HXStructureType type)
        : this(tileCoordinate, HXMapObjectClass.Structure, playerColor, (int)type)
    {
    }

    /// <summary>The type of a unit; null for a structure.</summary>
    public HXUnitType? UnitType => MapObjectClass == HXMapObjectClass.Unit ? (HXUnitType)MapObjectType : null;

    /// <summary>The type of a structure; null for a unit.</summary>
    public HXStructureType? StructureType =>
        MapObjectClass == HXMapObjectClass.Structure ? (HXStructureType)MapObjectType : null;

    public static HXTileMapSpawn Read(JsonMembers json)
    {
        var objectClass = json.GetEnum<HXMapObjectClass>("MapObjectClass");
        return new(
            json.GetRecord<HXTileCoordinate>("TileCoordinate"),
            objectClass,
            json.GetEnum<HXPlayerColor>("PlayerColor"),
            ReadType(json, objectClass));
    }

    public void Write(JsonWriter json)
    {
        json.WriteRecord("TileCoordinate", TileCoordinate);
        json.WriteEnum("MapObjectClass", MapObjectClass);
        json.WriteEnum("PlayerColor", PlayerColor);
        json.Write("MapObjectType", MapObjectType);
    }

    public bool CanStandOn(HXTerrainType terrain) => UnitType is { } unit
        ? HXRules.CanUnitTypeOccupyTerrainType(unit, terrain)
        : HXRules.CanStructureOccupyTerrainType((HXStructureType)MapObjectType, terrain);

    public override string ToString() => $"HXTileMapSpawn: {UnitType}{StructureType} {PlayerColor} {TileCoordinate}";

    /// <summary>Reads the type of a unit or structure, refusing the blank ones, which cannot be played.</summary>
    internal static int ReadType(JsonMembers json, HXMapObjectClass objectClass)
    {
        var type = json.GetInt("MapObjectType");
        var known = objectClass == HXMapObjectClass.Unit
            ? Enum.IsDefined((HXUnitType)type)
            : Enum.IsDefined((HXStructureType)type);
        return known && type != 0 ? type : throw new HXDataException($"Unknown {objectClass} type {type}.");
    }
}
