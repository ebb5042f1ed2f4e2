using static Hexfront.Model.Board.HXTerrainType;
using static Hexfront.Model.Pieces.HXUnitType;

namespace Hexfront.Model.Rules;

/// <summary>The fixed tables of the game: what a unit is, where it may stand, and whom it may fight or carry.</summary>
public static class HXRules
{
    public static HXUnitClass GetClassForUnitType(HXUnitType type) => UnitKinds.Of(type).Class;

    public static HXCombatType GetCombatTypeForUnitType(HXUnitType type) => UnitKinds.Of(type).CombatType;

    /// <summary>The base damage, in percent of a target at full health.</summary>
    public static int GetDamageVsUnitType(HXUnitType acting, HXUnitType target) =>
        acting == HXUnitType.Blank ? 0 : HXUnitData.For(acting).GetDamageVs(target);

    public static bool IsUnitTypeVisibleInFog(HXUnitType type) => !IsUnitTypePlayerControlled(type);

    public static bool IsUnitTypePlayerControlled(HXUnitType type) => type is not (BatteryEmpty or BatteryFull);

    public static string GetFriendlyUnitName(HXUnitType type) => UnitKinds.Of(type).FriendlyName;

    /// <summary>Whether the tile is solid ground, which a bridge is not.</summary>
    public static bool IsTileLand(HXTile tile) => tile.TerrainType != Bridge && IsTerrainTypeLand(tile.TerrainType);

    public static bool IsTerrainTypeLand(HXTerrainType terrain) =>
        terrain is Plains or Road or Dirt or Forest or Mountain or Bridge || IsStructureTerrain(terrain);

    /// <summary>Whether the terrain lies under a structure that can be stood on.</summary>
    public static bool IsStructureTerrain(HXTerrainType terrain) =>
        terrain is CityTile or FactoryTile or AirportTile or HQTile or VillageTile or VaultTile;

    public static bool IsRoadOrBridge(HXTerrainType terrain) => terrain is Road or Bridge;

    public static bool IsWaterVisibleForTile(HXTile tile) => IsWaterVisibleForTerrainType(tile.TerrainType);

    public static bool IsWaterVisibleForTerrainType(HXTerrainType terrain) =>
        terrain is HXTerrainType.Blank or Water or Bridge or Cloud;

    /// <summary>The terrain's defence: each point takes a tenth off the damage.</summary>
    public static int GetArmorForTerrainType(HXTerrainType terrain) => terrain switch
    {
        Dirt => -1,
        Plains or Cloud or VillageTile => 1,
        Forest or CityTile or FactoryTile or AirportTile => 2,
        Mountain or HQTile or VaultTile => 3,
        _ => 0,
    };

    public static int GetTerrainArmorForUnit(HXUnitClass unitClass, HXTerrainType terrain) =>
        unitClass == HXUnitClass.Air && terrain != Cloud ? 0 : GetArmorForTerrainType(terrain);

    /// <summary>The cost of entering the terrain; whether the unit may enter it is a separate question.</summary>
    public static int TerrainTypeMovementCostForUnit(HXTerrainType terrain, HXUnitType type) => terrain switch
    {
        Cloud when type == Probe => 2,
        Dirt or Forest when GetClassForUnitType(type) == HXUnitClass.Mech => 2,
        Mountain when GetClassForUnitType(type) == HXUnitClass.Infantry && type != HeavyInfantry => 2,
        _ => 1,
    };

    public static int TerrainTypeMovementCostForUnit(HXTerrainType terrain, HXUnitType type, HXPlayer player) =>
        player.GetUsablePower() == HXPowerType.Trailblazer ? 1 : TerrainTypeMovementCostForUnit(terrain, type);

    public static bool CanUnitTypeOccupyTerrainType(HXUnitType type, HXTerrainType terrain) =>
        type == HXUnitType.Blank || GetClassForUnitType(type) switch
        {
            HXUnitClass.Air => terrain is not (WallTile or HXTerrainType.Blank),
            HXUnitClass.Mech => terrain == Shore ? type == Probe : terrain != Mountain && IsTerrainTypeLand(terrain),
            _ => IsTerrainTypeLand(terrain),
        };

    public static bool CanUnitTypeOccupyTile(HXUnitType type, HXTile tile) =>
        CanUnitTypeOccupyTerrainType(type, tile.IsShoreTile && tile.TerrainType != WallTile ? Shore : tile.TerrainType);

    /// <summary>Walls stop every type of unit alike; nothing else stops any.</summary>
    public static bool CanUnitTypeOccupyStructureType(HXStructureType structure) => structure != HXStructureType.Wall;

    public static bool CanStructureOccupyTerrainType(HXStructureType structure, HXTerrainType terrain) =>
        structure == HXStructureType.Wall || terrain == Plains;

    /// <summary>A city builds only while its owner has the Workshop power, which is the caller's to check.</summary>
    public static bool CanStructureBuildUnitType(HXStructureType structure, HXUnitType type) =>
        type != HXUnitType.Blank && IsUnitTypePlayerControlled(type) && structure switch
        {
            HXStructureType.City => GetClassForUnitType(type) == HXUnitClass.Mech,
            HXStructureType.Factory => GetClassForUnitType(type) != HXUnitClass.Air,
            HXStructureType.Airport => type == Probe || GetClassForUnitType(type) == HXUnitClass.Air,
            _ => false,
        };

    /// <summary>The terrain that a tile takes on while the structure stands on it.</summary>
    public static HXTerrainType GetTerrainTypeForStructure(HXStructureType type) => type switch
    {
        HXStructureType.HQ => HQTile,
        HXStructureType.City => CityTile,
        HXStructureType.Factory => FactoryTile,
        HXStructureType.Airport => AirportTile,
        HXStructureType.Wall => WallTile,
        HXStructureType.Village => VillageTile,
        HXStructureType.Vault => VaultTile,
        _ => Plains,
    };

    /// <summary>What the structure pays its owner at the start of each turn.</summary>
    public static int GetIncomeForStructure(HXStructureType type) => type switch
    {
        HXStructureType.Village => 500,
        HXStructureType.Vault => 2000,
        _ => 1000,
    };

    /// <summary>The capture points of an untouched structure.</summary>
    public static int GetFullHealthForStructure(HXStructureType type) => type == HXStructureType.Village ? 10 : 20;

    public static int GetTileDistance(HXTileCoordinate a, HXTileCoordinate b)
    {
        var (x, y) = a - b;
        return Math.Abs(x) + Math.Abs(y);
    }

    public static bool IsTileCoordinateAdjacent(HXTileCoordinate a, HXTileCoordinate b) => GetTileDistance(a, b) == 1;

    public static bool IsTileCoordinateInAttackRangeOfUnit(HXUnit unit, HXTileCoordinate target, HXTileCoordinate from)
    {
        var distance = GetTileDistance(target, from);
        return distance >= unit.RangeMin && distance <= unit.GetActualAttackRangeMax();
    }

    public static bool CanUnitAttackUnit(HXUnit acting, HXUnit target) =>
        acting is { IsCombatUnit: true, Ammo: > 0 }
        && target.IsEnemyOfPlayer(acting.Player)
        && !target.InTransport
        && acting.GetDamageVsUnit(target) > 0;

    /// <summary>Whether <paramref name="acting"/> strikes back when <paramref name="target"/> attacks it.</summary>
    public static bool CanUnitReturnAttack(HXUnit acting, HXUnit target) =>
        acting is { UnitType: not Bomber, CombatType: HXCombatType.Direct }
        && target.CombatType == HXCombatType.Direct
        && CanUnitAttackUnit(acting, target);

    public static bool CanUnitJoinUnit(HXUnit acting, HXUnit target) =>
        acting.UnitType == target.UnitType
        && acting.Health + target.Health < 2 * HXUnit.FullHealth
        && acting.CargoUnits.Count == 0
        && target.CargoUnits.Count == 0;

    public static bool CanUnitTransportUnit(HXUnit transport, HXUnit cargo) => transport.UnitType switch
    {
        APC or Dropship => transport.CargoUnits.Count == 0 && cargo.UnitClass == HXUnitClass.Infantry,
        Carrier => transport.CargoUnits.Count <= 1 && cargo.UnitClass != HXUnitClass.Air && cargo.CargoUnits.Count == 0,
        _ => false,
    };

    /// <summary>Objects lower on the map draw in front, with a hundred steps to share in each row.</summary>
    public static int GetSortingOrderForObjectOnTileCoordinate(HXTileCoordinate coordinate, HXTileMap map) =>
        (map.MapSize.Y - coordinate.Y) * 100;

    public static bool IsTileSpriteIdRoad(HXTileSpriteId id) =>
        id is >= HXTileSpriteId.RoadBottomToRight and <= HXTileSpriteId.BridgeCapRight
            and not (HXTileSpriteId.Blank63 or HXTileSpriteId.Blank68);
}
