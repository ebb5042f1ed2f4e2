namespace Hexfront.Model.Maps;

/// <summary>The maps that come with the game.</summary>
public static class BuiltInMaps
{
    public static MapShelf Official { get; } = new("Maps", MapCategory.Classic, MapType.Versus);

    /// <summary>The maps of missions. Only a mission on a player-made map is sent to their folder.</summary>
    public static MapShelf Missions { get; } = new("Maps/Missions", MapCategory.PlayerMade, MapType.Mission);

    /// <summary>The shelf that holds a map, if either does.</summary>
    public static MapShelf? ShelfOf(string id) =>
        Official.Contains(id) ? Official : Missions.Contains(id) ? Missions : null;
}
