using Hexfront.App;
using Hexfront.Model.Records;
using Hexfront.Model.Tiling;
using Hexfront.Storage;

namespace Hexfront.Editor.Documents;

/// <summary>The player's maps on this device, each with its mission. An alert explains whatever fails.</summary>
public sealed class MapArchive(HXManager storage, AppManager app)
{
    const string MissionListName = "PlayerMissions.json";
    const int UsualTargetDay = 10;

    /// <summary>Makes sure of the mission list. An unwritable folder was reported when the game started.</summary>
    public void Prepare() => TryWrite(() => storage.SaveFileToConfigIfNotExists(MissionListName));

    /// <summary>A map of open sea, which is not stored yet.</summary>
    public MapDocument Create(string name, HXTileCoordinate size, HXTileSetType tileSet, string designer)
    {
        var tileMap = new HXTileMap(tileSet, HXTerrainType.Water, size);
        AutoTiler.TileFromTerrain(tileMap);
        return Assemble(new HXMap(name, size.X, size.Y, tileSet, designer), tileMap);
    }

    /// <summary>
    /// Puts a record and its tiles together with the map's mission, or else with the first free numbers.
    /// </summary>
    public MapDocument Assemble(HXMap record, HXTileMap tileMap)
    {
        var mission = MissionsOf(record.Id).FirstOrDefault() ?? FreeMission();
        var document = new MapDocument(record with { }, tileMap, mission);
        document.LinkMapWithTileMap();
        return document;
    }

    public MapDocument? Load(HXMap record)
    {
        try
        {
            if (HXManager.DoesFileExist(storage.GetPlayerMapFilePath(record.Id ?? "")))
            {
                return Read(record);
            }

            app.ShowAlert("Map file not found!");
        }
        catch (HXDataException error)
        {
            app.Host.Log.Error(error.Message);
            app.ShowAlert("The map's file is damaged.");
        }

        return null;
    }

    /// <summary>The stored map of an id, if there is a readable one. Nobody is told if not.</summary>
    public MapDocument? Find(string mapId)
    {
        try
        {
            return storage.GetPlayerMaps().TryGetValue(mapId, out var record) ? Read(record) : null;
        }
        catch (HXDataException)
        {
            return null;
        }
    }

    /// <summary>Refuses a mission whose numbers are those of another map's.</summary>
    public bool MaySave(MapDocument document)
    {
        var missionId = document.Mission.GetMissionId();
        if (!document.IsMission
            || storage.LoadMission(missionId)?.MapId is not { } holderId
            || holderId == document.Id
            || !storage.GetPlayerMaps().TryGetValue(holderId, out var holder))
        {
            return true;
        }

        app.ShowAlert($"{holder.Name} is already mission {missionId}. Choose another group or number.");
        return false;
    }

    public bool Save(MapDocument document, bool updateMinimap)
    {
        if (!MaySave(document))
        {
            return false;
        }

        if (!TryWrite(() => Write(document)))
        {
            app.ShowAlert("The map could not be saved.");
            return false;
        }

        if (updateMinimap)
        {
            Screenshot.TakeScreenshot(document);
        }

        return true;
    }

    public bool Delete(MapDocument document)
    {
        var isDeleted = TryWrite(() =>
        {
            MissionsOf(document.Id).ForEach(storage.RemoveMissionFromList);
            storage.RemovePlayerMap(document.Id);
        });
        if (!isDeleted)
        {
            app.ShowAlert("The map could not be deleted.");
        }

        return isDeleted;
    }

    MapDocument Read(HXMap record) => Assemble(record, storage.LoadPlayerMap(record.Id ?? ""));

    void Write(MapDocument document)
    {
        var record = document.Record;
        record.MapCategory = MapCategory.PlayerMade;
        record.MissionId = document.IsMission ? document.Mission.GetMissionId() : null;
        document.LinkMapWithTileMap();
        var isRedrawn = Find(document.Id) is not { } stored || !stored.HasSameDrawingAs(document);
        storage.SaveMapToPlayerMaps(record, document.TileMap);

        // A half-played mission could not go on on other ground.
        if (isRedrawn)
        {
            MissionsOf(record.Id).ForEach(storage.RemovePlayerMissionGame);
        }

        // A mission goes, with its progress, when its map has other numbers now or its numbers have another map.
        foreach (var (id, mission) in storage.GetPlayerMissions())
        {
            if ((mission.MapId == record.Id) != (id == record.MissionId))
            {
                storage.RemoveMissionFromList(mission);
            }
        }

        if (document.IsMission)
        {
            storage.SaveMissionToList(document.Mission with { MissionName = record.Name, MapId = record.Id });
        }
    }

    List<HXMission> MissionsOf(string? mapId) =>
        [.. storage.GetPlayerMissions().Values.Where(mission => mission.MapId == mapId)];

    HXMission FreeMission()
    {
        var taken = storage.GetPlayerMissions();
        return Enumerable.InfiniteSequence(1, 1)
            .Select(number => new HXMission(null, number, MapCategory.PlayerMade, MissionCategory.Player)
            {
                MissionGroup = 1,
                Day = UsualTargetDay,
            })
            .First(mission => !taken.ContainsKey(mission.GetMissionId()));
    }

    bool TryWrite(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception error) when (error is SaveFailedException or HXDataException)
        {
            app.Host.Log.Error(error.Message);
            return false;
        }
    }
}
