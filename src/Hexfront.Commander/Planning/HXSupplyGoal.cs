namespace Hexfront.Commander.Planning;

/// <summary>A tile on which a unit would be resupplied, or from which an APC would resupply another.</summary>
sealed class HXSupplyGoal : HXGoal
{
    public HXSupplyGoal(HXUnit actingUnit, HXTile targetTile)
        : base(actingUnit, targetTile) => Rating = 100;

    public override HXIntelTile ToWaypoint() => Waypoint(HXWaypointType.Capture, moves: 0, rating: 0);
}
