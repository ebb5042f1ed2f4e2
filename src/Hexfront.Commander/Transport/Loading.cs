/*
 * Brings one transport and one passenger closer per call of ExecuteTransportGoals. The pairings
 * that GatherEligibleCargoForTransport allows are rated, and Execute takes the first of its steps
 * that fits the best one. Boarding may need several calls, since a transport sent to a meeting
 * tile is joined only later. Transports in reserveUnits are passed over for as long as this
 * instance lives.
 */
namespace Hexfront.Commander.Transport;

/// <summary>The step that brings transports and units with a long way to go together.</summary>
sealed class Loading(Army army)
{
    /// <summary>Half-full carriers that will not wait for a second passenger in this turn.</summary>
    readonly HashSet<HXUnit> reserveUnits = [];

    public Command? ExecuteTransportGoals()
    {
        var goals =
            from transport in army.Units
            where transport is { IsTransportUnit: true, InTransport: false } && !reserveUnits.Contains(transport)
            from cargo in GatherEligibleCargoForTransport(transport)
            where cargo.HasMove
            select HXTransportGoal.Rate(transport, cargo, army);
        // Null when there is no pairing, or when the detour to the transport is at least as long
        // as the walk and the bonuses together.
        return goals.MaxBy(goal => goal.Rating) is { Rating: > 0 } best
            ? Execute(best.Transport, best.CargoUnit)
            : null;
    }

    IEnumerable<HXUnit> GatherEligibleCargoForTransport(HXUnit transport) => army.Units.Where(unit =>
        unit is { InTransport: false, UnitType: not HXUnitType.APC, Ammo: >= 1 }
        && HXRules.CanUnitTransportUnit(transport, unit)
        && army.TargetWaypoint(unit) is null or { IsFar: true });

    Command Execute(HXUnit transport, HXUnit cargo)
    {
        var route = army.Route(cargo, cargo.TileCoordinate, transport.TileCoordinate);
        if (route.IsReachable && route.TotalPathCost <= cargo.GetActualMovementRange())
        {
            return army.MoveAndAct(cargo, transport.TileCoordinate, new HXUnitTransport(transport, cargo));
        }

        // A transport without a move can only wait, so the cargo spends its own on coming closer.
        if (!transport.HasMove)
        {
            return army.MoveUnitTowardsTile(cargo, army.Map[transport.TileCoordinate], avoidTargetTile: true);
        }

        if (GetMutualMoveTileForTransport(transport, cargo) is { } meetingPlace)
        {
            return army.MoveUnitDirectlyToTile(transport, meetingPlace);
        }

        if (transport.IsTransportingUnit())
        {
            // Without this entry the same pairing would win again after the rethink.
            reserveUnits.Add(transport);
            return Command.Rethink;
        }

        return army.MoveUnitTowardsTile(transport, army.Map[cargo.TileCoordinate], avoidTargetTile: true);
    }

    /// <summary>The tile nearest to the cargo that both can reach; a carrier first seeks the most passengers.</summary>
    HXTile? GetMutualMoveTileForTransport(HXUnit transport, HXUnit cargo)
    {
        var mutual = army.GetSafeMovementTiles(cargo).Intersect(army.GetSafeMovementTiles(transport)).ToList();
        var costs = army.GetRouteCosts(transport, mutual, army.Map[cargo.TileCoordinate], avoidEnemies: false);
        var passengers = transport.UnitType == HXUnitType.Carrier && mutual.Count > 0
            ? GatherEligibleCargoForTransport(transport).SelectMany(army.GetSafeMovementTiles)
                .CountBy(tile => tile)
                .ToDictionary()
            : [];
        // Tuples compare from the left: a tile that three passengers can reach sorts as -3, ahead
        // of one with -1 at any cost. Other transports have no counts, so cost alone decides. With
        // no shared tile the result is null.
        return mutual.MinBy(tile => (
            -passengers.GetValueOrDefault(tile),
            costs.GetValueOrDefault(tile, HXRules.GetTileDistance(tile.TileCoordinate, cargo.TileCoordinate))));
    }
}
