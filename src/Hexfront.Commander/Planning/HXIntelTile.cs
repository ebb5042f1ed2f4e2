namespace Hexfront.Commander.Planning;

/// <summary>Whether a unit wants the tile itself, or a place to strike from.</summary>
enum HXWaypointType
{
    Capture,
    Combat,
}

/// <summary>A unit's waypoint: the tile that it is headed for, and how far off planning found it.</summary>
sealed record HXIntelTile(
    HXTile Tile, HXWaypointType WaypointType, int MovesFromTarget, int PathCostToTarget, float Rating)
{
    public HXTileCoordinate TileCoordinate => Tile.TileCoordinate;

    /// <summary>Whether it is far enough to be worth a ride.</summary>
    public bool IsFar => MovesFromTarget >= 3;
}
