namespace Hexfront.Commander.Planning;

/// <summary>Something that a unit could do on or from a tile, rated when it is made. Higher is better.</summary>
abstract class HXGoal(HXUnit actingUnit, HXTile targetTile)
{
    public HXUnit ActingUnit => actingUnit;

    public HXTile TargetTile => targetTile;

    public float Rating { get; protected init; }

    /// <summary>The waypoint of a unit that is given this goal.</summary>
    public abstract HXIntelTile ToWaypoint();

    protected HXIntelTile Waypoint(HXWaypointType type, int moves, float rating) =>
        new(targetTile, type, moves, moves * (int)actingUnit.MovementRange, rating);
}
