/*
 * Rates how well one infantry unit, on foot or as cargo, could capture one structure, and carries
 * the attempt out. The constructor first works out the approach, then the rating from it, so the
 * army and the structure must be set before either. Execute relies on the same approach to choose
 * between capturing, moving closer and being dropped by a transport.
 */
namespace Hexfront.Commander.Combat;

/// <summary>A structure that an infantry unit could capture.</summary>
sealed class HXCaptureGoal : HXGoal
{
    /// <summary>The moves to a structure that cargo cannot get to at all.</summary>
    const int Never = 1000;

    /// <summary>Enemies on a longer way will have moved before the unit meets them.</summary>
    const int MovesWorthChecking = 2;

    /// <summary>
    /// Each turn of moving or capturing takes 50 points off the time share, and each turn of moving
    /// also takes 30 off the distance share.
    /// </summary>
    const float LossPerTurn = 0.05f;
    const float TimeWeight = 1000;
    const float DistanceWeight = 600;
    const float PriorityWeight = 100;

    /// <summary>
    /// Time and distance add at most 1600 together, so between equally healthy units finishing a
    /// capture stays well ahead of going on with one.
    /// </summary>
    const int UrgencyToFinish = 10_000;
    const int UrgencyToGoOn = 3000;
    const int UrgencyToBegin = 2000;
    const int UrgencyToSetOut = 500;

    readonly Army army;
    readonly Approach approach;

    public HXCaptureGoal(HXUnit unit, HXStructure structure, Army army)
        : base(unit, army.Map[structure.TileCoordinate])
    {
        (this.army, CaptureStructure) = (army, structure);
        approach = unit.InTransport ? ApproachByTransport() : ApproachOnFoot();
        Rating = CalculateRating();
    }

    public HXStructure CaptureStructure { get; }

    /// <summary>The turns of movement to the structure; 0 when the unit stands on it.</summary>
    public int RequiredMoves => approach.Moves;

    HXTileCoordinate Target => CaptureStructure.TileCoordinate;

    /// <summary>
    /// One move is not enough: the way must also be open, or enemies in sight could stop the unit
    /// short.
    /// </summary>
    bool ArrivesThisTurn => approach is { IsOpen: true, Moves: 1 };

    /// <summary>
    /// The rating goes along because Capturing compares later goals for the same tile with it.
    /// </summary>
    public override HXIntelTile ToWaypoint() => Waypoint(HXWaypointType.Capture, RequiredMoves, Rating);

    /// <summary>
    /// The structure is marked as taken care of even when the unit only sets out toward it.
    /// </summary>
    public Command Execute()
    {
        army.Captures.Add(CaptureStructure);
        if (ActingUnit.InTransport)
        {
            return DropNearCaptureTarget(army.GetTransportCarryingUnit(ActingUnit));
        }

        return ActingUnit.TileCoordinate == Target || ArrivesThisTurn
            ? army.MoveAndAct(ActingUnit, Target, new HXUnitCapture(ActingUnit, CaptureStructure))
            : army.MoveUnitTowardsTile(ActingUnit, TargetTile, avoidTargetTile: true);
    }

    Command DropNearCaptureTarget(HXUnit transport)
    {
        // The transport must stop beside the drop tile but not on the structure, which the cargo
        // needs free. Without such a place it carries the cargo closer.
        if (approach.DropTile is not { } drop
            || army.GetSafeMovementTiles(transport)
                .Find(tile => tile != TargetTile && drop.AdjacentTiles.Contains(tile)) is not { } stand)
        {
            return army.MoveUnitTowardsTile(transport, TargetTile, avoidTargetTile: true);
        }

        return new HXDropGoal(transport, stand, [new(ActingUnit, drop)]).Execute(army);
    }

    /// <summary>
    /// The cheap question comes first: only a structure one or two moves away is worth a second
    /// search around enemies. If that fails, the direct route counts but is not open, so even a
    /// single move rates as setting out.
    /// </summary>
    Approach ApproachOnFoot()
    {
        var from = ActingUnit.TileCoordinate;
        var route = army.RouteThroughEnemies(ActingUnit, from, Target);
        return route is { IsReachable: true, RequiredMoves: > 0 and <= MovesWorthChecking }
            && army.Route(ActingUnit, from, Target, toFreeTile: true) is { IsReachable: true } open
                ? new(open.RequiredMoves, open.TotalPathCost, IsOpen: true)
                : new(route.RequiredMoves, route.TotalPathCost);
    }

    Approach ApproachByTransport()
    {
        var transport = army.GetTransportCarryingUnit(ActingUnit);
        foreach (var tile in army.GetPotentialDropTilesForTransport(transport, ActingUnit))
        {
            // The distance test spares a route search for tiles that are too far off. The first
            // tile that fits is taken, not the best one.
            if (HXRules.GetTileDistance(tile.TileCoordinate, Target) <= ActingUnit.GetActualMovementRange()
                && army.Route(ActingUnit, tile.TileCoordinate, Target, toFreeTile: true) is { RequiredMoves: 1 } last)
            {
                return new(1, last.TotalPathCost, IsOpen: true, tile);
            }
        }

        var route = army.RouteThroughEnemies(ActingUnit, transport.TileCoordinate, Target);
        return new(route.IsReachable ? route.RequiredMoves : Never, PathCost: 0);
    }

    /// <summary>
    /// A healthy unit one open move away, with path cost 3, two turns of capturing and priority 1,
    /// gets 850 + 567 + 100 + 2000 = 3517; at half health it gets half. Beyond 20 turns the time
    /// share turns negative, while the distance share stops at 0.
    /// </summary>
    float CalculateRating()
    {
        if (RequiredMoves == Never)
        {
            return 0;
        }

        var turnsCapturing = CaptureStructure.UnitTurnsFromCapture(ActingUnit.Health);
        var time = (1 - LossPerTurn * (RequiredMoves + turnsCapturing)) * TimeWeight;
        var distance = Math.Max(0, (1 - LossPerTurn * RequiredMoves) * DistanceWeight - approach.PathCost);
        var priority = PriorityWeight / CaptureStructure.CapturePriority;
        var urgency = RequiredMoves switch
        {
            0 => turnsCapturing <= 1 ? UrgencyToFinish : UrgencyToGoOn,
            _ => ArrivesThisTurn ? UrgencyToBegin : UrgencyToSetOut,
        };
        return (float)ActingUnit.Health / HXUnit.FullHealth * (time + distance + priority + urgency);
    }

    /// <summary>The way to the structure. It is open when it is known to lead around the enemies in sight.</summary>
    readonly record struct Approach(int Moves, float PathCost, bool IsOpen = false, HXTile? DropTile = null);
}
