/*
 * Judges a single order against the game as it stands, and answers null if the order is allowed or
 * else a sentence that says why not. Whatever an order states for itself, such as tiles, costs or
 * capture points, must equal what the board and the rules give. The game must therefore already
 * show the effect of earlier orders, but not yet of this one. The neighbouring events matter as
 * well: the previous one lets a unit act straight after its move, and the next one lets a route
 * end on a unit that is about to be joined or boarded.
 */
namespace Hexfront.Model.Rules;

/// <summary>The rules for each kind of order that a player gives in its own open turn.</summary>
readonly struct OrderRules(HXGame game, HXPlayer mover, HXGameEvent? previous, HXGameEvent? next)
{
    public string? Check(HXUnitMove move)
    {
        if (Own(move.UnitId) is not { } unit)
        {
            return $"unit {move.UnitId} is not the player's, or not on the map";
        }

        var path = move.MovementPath;
        if (!unit.HasMove)
        {
            return "the unit has already acted";
        }

        // The path leaves out the tile that the unit stands on and ends with the stated end.
        // Emptiness is tested first, because an empty path has no last step to compare.
        if (path.Count == 0 || move.EndTileCoordinate != path[^1] || move.StartTileCoordinate != unit.TileCoordinate)
        {
            return "the route does not run from the unit to its end";
        }

        // A route enters each tile once and never comes back to the one that it starts from, as a route drawn or
        // found by the game never does: each step onto a friend would otherwise count again for Blitz.
        var entered = new HashSet<HXTileCoordinate> { unit.TileCoordinate };
        // Each step pays for the tile entered, so the starting tile is free. A Mech unit that goes
        // over Road, Forest and Plains pays 1 + 2 + 1 = 4, or 3 with Trailblazer.
        var (from, cost) = (unit.TileCoordinate, 0f);
        foreach (var step in path)
        {
            // The bounds come first, since the tile is looked up further down. A diagonal step has
            // distance 2 and a step in place 0, so both count as jumps.
            if (!OnMap(step) || !HXRules.IsTileCoordinateAdjacent(from, step))
            {
                return $"the route jumps from {from} to {step}";
            }

            if (!entered.Add(step))
            {
                return $"the route comes back to {step}";
            }

            var tile = game.TileMap[step];
            // Entry needs a test of its own, because the cost table has a price even for terrain
            // that is closed to the unit: a Mountain costs a Mech unit 1.
            if (!new Traveller(game, unit.UnitType, mover, avoidsSeen: true, avoidsHidden: true).CanEnter(tile))
            {
                return $"the unit cannot enter {step}";
            }

            (from, cost) = (step, cost + HXRules.TerrainTypeMovementCostForUnit(tile.TerrainType, unit.UnitType, mover));
        }

        // A route that uses up the range exactly is still allowed.
        if (cost > unit.GetActualMovementRange())
        {
            return $"the route costs {cost}, beyond the unit's reach";
        }

        // An occupied end is accepted only when the very next event joins or boards the unit that
        // stands there.
        return game.GetUnitAtTile(move.EndTileCoordinate) is { } host && host != unit && !EntersHost(unit, host)
            ? $"the route ends on unit {host.Id}"
            : null;
    }

    public string? Check(HXUnitAttack attack)
    {
        if (Own(attack.AttackUnitId) is not { } unit || !MayAct(unit))
        {
            return $"unit {attack.AttackUnitId} cannot act";
        }

        // MayAct also passes a unit that has just moved, so units without direct fire need this
        // stricter test.
        if (unit.CombatType != HXCombatType.Direct && !unit.HasMove)
        {
            return "a ranged unit fires only where it stood";
        }

        // Ammunition, enmity and a damage above zero are all covered by CanUnitAttackUnit.
        if (game.GetUnitWithId(attack.DefendUnitId) is not { InTransport: false } target
            || !HXRules.CanUnitAttackUnit(unit, target))
        {
            return $"unit {attack.DefendUnitId} is no target for it";
        }

        if (attack.AttackFromTileCoord != unit.TileCoordinate || attack.DefendTileCoord != target.TileCoordinate)
        {
            return "the attack names other tiles than the units stand on";
        }

        // Both ends of the range count, and distance runs along rows and columns: from (2,1) to
        // (4,2) is 2 + 1 = 3.
        return HXRules.IsTileCoordinateInAttackRangeOfUnit(unit, target.TileCoordinate, unit.TileCoordinate)
            ? null
            : "the target is out of range";
    }

    public string? Check(HXUnitCapture capture)
    {
        if (Own(capture.UnitId) is not { UnitClass: HXUnitClass.Infantry } unit || !MayAct(unit))
        {
            return $"unit {capture.UnitId} cannot capture";
        }

        if (game.GetStructureWithId(capture.StructureId) is not { } structure
            || structure.TileCoordinate != unit.TileCoordinate
            || !structure.IsEnemyOfPlayer(mover))
        {
            return $"structure {capture.StructureId} is no enemy's under the unit";
        }

        // The points are worked out again from the unit and the structure, so an order drawn up
        // against an earlier health of the structure is refused.
        return capture.CaptureAmount == unit.GetCaptureAmount(structure.StructureType)
            && capture.StartingHealth == structure.Health
                ? null
                : "the capture takes other points than the rules give";
    }

    /// <summary>
    /// The units must already share a tile, which is where the move before the join leaves them.
    /// The outer choice settles who and where, the inner one whether the pair fits: two units at
    /// full health do not, as their sum must stay below twice the full.
    /// </summary>
    public string? Check(HXUnitJoin join) =>
        Own(join.ActingUnitId) is { } unit && MayAct(unit)
        && Own(join.TargetUnitId) is { } target && target != unit && target.TileCoordinate == unit.TileCoordinate
            ? HXRules.CanUnitJoinUnit(unit, target) ? null : "the two units cannot join"
            : $"unit {join.ActingUnitId} cannot join unit {join.TargetUnitId}";

    /// <summary>
    /// Both units must be the mover's own, so a teammate's transport is refused. A Carrier that
    /// holds one unit can take a second, while an APC or Dropship must be empty.
    /// </summary>
    public string? CheckLoad(HXUnitTransport load) =>
        Own(load.CargoUnitId) is { } cargo && MayAct(cargo)
        && Own(load.TransportUnitId) is { } transport && transport != cargo
        && transport.TileCoordinate == cargo.TileCoordinate
            ? HXRules.CanUnitTransportUnit(transport, cargo) ? null : "the transport cannot take the unit"
            : $"unit {load.CargoUnitId} cannot board unit {load.TransportUnitId}";

    /// <summary>
    /// The cargo is looked up by id and then in the transport's own list, because Own turns away
    /// any unit that is being carried.
    /// </summary>
    public string? CheckUnload(HXUnitTransport unload)
    {
        if (Own(unload.TransportUnitId) is not { } transport
            || game.GetUnitWithId(unload.CargoUnitId) is not { } cargo
            || !transport.CargoUnits.Contains(cargo))
        {
            return $"unit {unload.TransportUnitId} does not carry unit {unload.CargoUnitId}";
        }

        var place = unload.UnloadTileCoordinate;
        if (!OnMap(place) || !HXRules.IsTileCoordinateAdjacent(place, transport.TileCoordinate))
        {
            return "the unit is set down away from its transport";
        }

        return HXRules.CanUnitTypeOccupyTerrainType(cargo.UnitType, game.TileMap[place].TerrainType)
            && game.GetUnitAtTile(place) is null
                ? null
                : $"the unit cannot be set down on {place}";
    }

    public string? Check(HXUnitBuild build)
    {
        var data = HXUnitData.For(build.UnitType);
        // The building table lets a City build Mech units and leaves the Workshop power to its
        // caller, so that is checked here.
        var builds = OnMap(build.TileCoordinate)
            && game.GetStructureAtTile(build.TileCoordinate) is { } site
            && site.IsOwnedByPlayer(mover)
            && HXRules.CanStructureBuildUnitType(site.StructureType, build.UnitType)
            && (site.StructureType != HXStructureType.City || mover.GetUsablePower() == HXPowerType.Workshop);
        if (!builds)
        {
            return $"nothing of the player's at {build.TileCoordinate} builds a {build.UnitType}";
        }

        if (game.GetUnitAtTile(build.TileCoordinate) is not null)
        {
            return "a unit stands where it would be built";
        }

        // The stated cost must match the table before it is held against the player's money, so an
        // order cannot name a lower price. Money equal to the cost is enough.
        return build.Cost != data.Cost ? $"a {build.UnitType} costs {data.Cost}"
            : build.Cost > mover.Money ? "the player cannot pay for it"
            : null;
    }

    public string? Check(HXPowerEvent power)
    {
        if (!game.Powers || !EventRules.IsPowerForSale(power.PowerType))
        {
            return $"{power.PowerType} is not for sale in this match";
        }

        if (mover.HasEquippedPower())
        {
            return "the player holds a power already";
        }

        // Any unit on an HQ blocks it, even the player's own, but one free HQ among several will
        // do.
        if (game.GetOpenHQForPlayer(mover) is null)
        {
            return "the player has no free HQ to buy it at";
        }

        return power.Power.Cost > mover.Charges ? "the player has too few charges" : null;
    }

    bool OnMap(HXTileCoordinate tile) => game.TileMap.IsTileCoordinateInMapBounds(tile);

    /// <summary>The mover's unit with that id, if it stands on the map.</summary>
    HXUnit? Own(int id) =>
        game.GetUnitWithId(id) is { InTransport: false } unit && unit.IsOwnedByPlayer(mover) ? unit : null;

    /// <summary>A unit acts in place, or at the end of a move that was made for the purpose.</summary>
    bool MayAct(HXUnit unit) =>
        unit.HasMove || previous is HXUnitMove { EndsMove: false } move && move.UnitId == unit.Id;

    /// <summary>A route may end on a unit only to join it or to board it, at once.</summary>
    bool EntersHost(HXUnit unit, HXUnit host) => next switch
    {
        HXUnitJoin join => join.ActingUnitId == unit.Id && join.TargetUnitId == host.Id,
        HXUnitTransport { EventType: HXGameEventType.UnitTransportLoad } load =>
            load.CargoUnitId == unit.Id && load.TransportUnitId == host.Id,
        _ => false,
    };
}
