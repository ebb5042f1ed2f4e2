using System.Collections;

namespace Hexfront.Commander.Movement;

/// <summary>How hard the enemies in sight could hit each tile in their next turn, when last built.</summary>
sealed class DamageMap(HXGame game, HXPlayer player)
{
    List<Threat>? threats;

    public void Build() => threats = Survey();

    /// <summary>Saves the work for the many moves that never look at the map.</summary>
    public void BuildWhenNextRead() => threats = null;

    /// <summary>The summed damage, in percent, that a unit of this kind would take on a tile.</summary>
    public int GetDamageMapDamage(HXUnit unit, HXTile tile)
    {
        threats ??= Survey();
        var kind = KindOf(unit);
        var cover = unit.UnitClass == HXUnitClass.Air ? 0 : HXRules.GetArmorForTerrainType(tile.TerrainType);
        var exposure = DamageFormula.Exposure(cover);
        return threats.Where(threat => threat.Tiles[tile.Index]).Sum(threat =>
            (int)Math.Round(exposure * (threat.Strength * threat.Data.GetDamageVs(kind)), MidpointRounding.ToEven));
    }

    /// <summary>The type that stands for a unit when threats are judged.</summary>
    static HXUnitType KindOf(HXUnit unit) => unit switch
    {
        { UnitType: HXUnitType.Carrier or HXUnitType.Bomber } => unit.UnitType,
        { UnitType: HXUnitType.Artillery or HXUnitType.Ballista } => HXUnitType.Artillery,
        { UnitClass: HXUnitClass.Air } => HXUnitType.Jet,
        { UnitClass: HXUnitClass.Mech } => HXUnitType.LightMech,
        _ => HXUnitType.LightInfantry,
    };

    List<Threat> Survey() =>
    [
        .. from enemy in game.GetEnemyUnitsForPlayer(player, includeNeutral: true)
           where enemy.IsCombatUnit && game.IsUnitVisibleForPlayer(enemy, player)
           select new Threat(enemy.Data, (float)enemy.Health / HXUnit.FullHealth, TilesUnderFireFrom(enemy)),
    ];

    BitArray TilesUnderFireFrom(HXUnit enemy)
    {
        var tiles = new BitArray(game.TileMap.Tiles.Length);
        game.GetAttackRangeTilesForUnit(enemy).ForEach(coordinate => tiles[game.TileMap[coordinate].Index] = true);
        return tiles;
    }

    sealed record Threat(HXUnitData Data, float Strength, BitArray Tiles);
}
