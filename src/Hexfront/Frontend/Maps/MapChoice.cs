using Hexfront.App;
using Hexfront.Model.Maps;
using Hexfront.Model.Records;
using Hexfront.Storage;

namespace Hexfront.Frontend.Maps;

/// <summary>Which maps can be played, and how the chosen one is handed to the later scenes.</summary>
public static class MapChoice
{
    public const string NotPlayable = "Map not playable.";

    /// <summary>
    /// Seats are given out in the order of the colours, so a map with other armies could never be won. Only a player's
    /// own map can be like that: built-in maps are tested, and the server refuses to publish one.
    /// </summary>
    public static bool IsPlayable(HXMap map)
    {
        try
        {
            return map.HasSeats() && (map.MapCategory != MapCategory.PlayerMade
                || HXManager.Instance.LoadPlayerMap(map.Id ?? "").HasArmiesInSeatOrder());
        }
        catch (HXDataException)
        {
            return false;
        }
    }

    public static void Select(HXMap map)
    {
        HXManager.Instance.SelectedMap = map;
        var config = HXManager.Instance.GC;
        config.MapId = (map.MapCategory == MapCategory.Community ? map.TileMapId : map.Id) ?? "";
        (config.MapName, config.PlayerCount, config.MapCategory) = (map.Name ?? "", map.Players, map.MapCategory);
    }

    /// <summary>Sets up a local game, on an official map if one is named, for a picker that is opened first.</summary>
    public static void PrepareLocalGame(string? mapId)
    {
        HXManager.Instance.GC.Reset();
        GameStarts.BeginSetUp(HXPlayMode.Local);
        if (mapId is not null && BuiltInMaps.Official.Contains(mapId))
        {
            Select(HXManager.GetOfficialMap(mapId));
        }
    }
}
