/*
 * Collects what a unit could capture, attack or use for supplies, searching outwards ring by ring
 * and stopping at the first ring that yields a goal. Enemies and free structures are listed once
 * at construction, so an instance should not outlive its planning pass. GetValidGoalsForUnit
 * narrows those lists to the unit, then tests them against the current ring of the shared flood,
 * with AddAttacks finding the tiles to strike from.
 */
namespace Hexfront.Commander.Planning;

/// <summary>Finds a unit's nearest goals during one pass of planning. It sees through fog.</summary>
sealed class GoalSearch(Army army, RingFlood flood, bool ignoreUnits)
{
    readonly List<HXUnit> enemies = army.Game.GetEnemyUnitsForPlayer(army.Player, includeNeutral: true);
    readonly List<HXStructure> untargeted = Untargeted(army);

    /// <summary>The goals of the nearest ring that has any: captures, then attacks, then supplies.</summary>
    public List<HXGoal> GetValidGoalsForUnit(HXUnit unit)
    {
        var structures = unit.UnitClass == HXUnitClass.Infantry ? untargeted : [];
        var targets = enemies.FindAll(enemy => HXRules.CanUnitAttackUnit(unit, enemy));
        var supplyTiles = GetSupplyTilesForUnit(unit).Concat(GetTilesToSupplyFrom(unit)).ToList();
        List<HXGoal> goals = [];
        // With nothing to look for, the flood is not started at all.
        if (structures.Count + targets.Count + supplyTiles.Count == 0)
        {
            return goals;
        }

        // Cargo is searched for from its transport's tile and by the transport's way of moving,
        // but the rings are measured by the passenger's own range.
        var mover = unit.InTransport ? army.GetTransportCarryingUnit(unit) : unit;
        var range = (int)unit.MovementRange;
        foreach (var ring in flood.Rings(army.Map[mover.TileCoordinate], mover.UnitType, range, ignoreUnits))
        {
            // InRing answers for the ring being visited, so goals must be collected inside this
            // loop; AddRange runs the lazy queries at once.
            goals.AddRange(structures
                .Where(structure => flood.InRing(army.Map[structure.TileCoordinate]))
                .Select(structure => new HXCaptureGoal(unit, structure, army)));
            targets.ForEach(target => AddAttacks(goals, unit, target, ring));
            goals.AddRange(supplyTiles.Where(flood.InRing).Select(tile => new HXSupplyGoal(unit, tile)));
            if (goals.Count > 0)
            {
                break;
            }
        }

        return goals;
    }

    static List<HXStructure> Untargeted(Army army)
    {
        // Leaves out structures already being captured and those that a unit has as its capture
        // waypoint, so that units spread out.
        var targeted = army.Units
            .Select(army.TargetWaypoint)
            .Where(waypoint => waypoint is { WaypointType: HXWaypointType.Capture })
            .Select(waypoint => waypoint!.TileCoordinate)
            .ToHashSet();
        return army.GetCaptureCandidates()
            .FindAll(structure => !army.Captures.Contains(structure) && !targeted.Contains(structure.TileCoordinate));
    }

    void AddAttacks(List<HXGoal> goals, HXUnit unit, HXUnit target, int ring)
    {
        var reach = unit.GetActualAttackRangeMax();
        // A cheap bound before the tile scan: in ring 2, with range 3 and reach 1, a target more
        // than 7 tiles away is skipped.
        if (HXRules.GetTileDistance(unit.TileCoordinate, target.TileCoordinate) > ring * unit.MovementRange + reach)
        {
            return;
        }

        // The two loops cover a diamond around the target: a reach of 2 gives rows of 1, 3, 5, 3
        // and 1 tiles.
        for (var dy = -reach; dy <= reach; dy++)
        {
            for (var dx = Math.Abs(dy) - reach; dx <= reach - Math.Abs(dy); dx++)
            {
                // Tiles off the map come back null. The unit's own type is checked because the
                // flood may have followed a transport that can enter other terrain.
                if (army.Map.GetTileAtTileCoordinate(target.TileCoordinate + (dx, dy)) is { } tile
                    && flood.InRing(tile)
                    && HXRules.IsTileCoordinateInAttackRangeOfUnit(unit, target.TileCoordinate, tile.TileCoordinate)
                    && HXRules.CanUnitTypeOccupyTile(unit.UnitType, tile))
                {
                    goals.Add(new HXCombatGoal(unit, target, tile, army) { RequiredMoves = ring });
                }
            }
        }
    }

    IEnumerable<HXTile> GetSupplyTilesForUnit(HXUnit unit)
    {
        if (!unit.HasCriticalSupplies())
        {
            return [];
        }

        var depots = army.Game.GetStructuresForPlayer(army.Player).Where(structure => unit.UnitClass == HXUnitClass.Air
            ? structure.StructureType is HXStructureType.Airport
            : structure.StructureType is HXStructureType.City or HXStructureType.Factory);
        return depots.Select(depot => army.Map[depot.TileCoordinate])
            .Concat(TilesBeside(army.Game.GetUnitsForPlayer(army.Player, HXUnitType.APC)));
    }

    IEnumerable<HXTile> GetTilesToSupplyFrom(HXUnit unit) =>
        unit.UnitType == HXUnitType.APC ? TilesBeside(army.Units.Where(other => other.HasCriticalSupplies())) : [];

    /// <summary>
    /// A tile next to two of the units is returned twice.
    /// </summary>
    IEnumerable<HXTile> TilesBeside(IEnumerable<HXUnit> units) =>
        units.SelectMany(unit => army.Map.GetAdjacentTiles(unit.TileCoordinate));
}
