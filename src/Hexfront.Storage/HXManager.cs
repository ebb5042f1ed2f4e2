using Hexfront.Model.Maps;

namespace Hexfront.Storage;

/// <summary>
/// The face of one data folder, and what the menus hand to a battle. Whatever reads throws
/// <see cref="HXDataException"/> for a missing or damaged map or game and for an unsafe id; whatever writes throws
/// <see cref="SaveFailedException"/>. A missing or damaged list reads as empty. For one thread at a time.
/// </summary>
public sealed class HXManager
{
    readonly DataFolder folder;
    readonly Installer installer;
    readonly MapStore maps;
    readonly GameStore games;
    readonly MissionStore missions;
    readonly TriggerStore triggers;
    bool configured;

    public HXManager(string dataFolder, TimeProvider clock, IBuiltInFiles? builtIn = null)
    {
        builtIn ??= new EmbeddedFiles();
        folder = new DataFolder(dataFolder);
        installer = new Installer(folder, builtIn);
        maps = new MapStore(folder);
        games = new GameStore(folder, clock);
        missions = new MissionStore(folder);
        triggers = new TriggerStore(folder, builtIn);
    }

    public string DataFolderPath => folder.Root;

    /// <summary>What the next battle opens with. The fields below are views of it, for what reads them.</summary>
    public MatchOpening Opening { get; set; } = new(new HXGameConfig());

    /// <summary>The set-up of the match that is being arranged or played.</summary>
    public HXGameConfig GC { get => Opening.Config; set => Opening = Opening with { Config = value }; }

    public HXMap? SelectedMap { get; set; }

    /// <summary>The mission that was started last.</summary>
    public HXMission? Mission { get; private set; }

    /// <summary>The present state of the online match that has been opened.</summary>
    public HXGame? GameLive { get => Opening.Live; set => Opening = Opening with { Live = value }; }

    /// <summary>The state of that match when the player last saw it, from which its replay starts.</summary>
    public HXGame? GamePast { get => Opening.Past; set => Opening = Opening with { Past = value }; }

    public bool ReplayAvailable
    {
        get => Opening.ReplayAvailable;
        set => Opening = Opening with { ReplayAvailable = value };
    }

    /// <summary>A developer's switch, which gives the battle menu a button that wins the match.</summary>
    public bool TestingMode { get; set; }

    // Start-up

    /// <summary>Lays out the data folder and copies the built-in files into it. Later calls do nothing.</summary>
    public void ConfigureApp()
    {
        if (!configured)
        {
            configured = true;
            folder.CreateFolders();
            installer.CreateConfigFiles();
        }
    }

    public void CreateMissionFiles(bool forceWrite) => installer.CreateMissionFiles(forceWrite);

    /// <summary>
    /// Copies a built-in file into the data folder over what is there. Offered; nothing in the game calls it.
    /// </summary>
    public void SaveFileFromResources(string saveFile) => installer.Copy("/" + saveFile, overwrite: true);

    /// <summary>
    /// Copies a built-in file into the data folder unless it is there. Offered; nothing in the game calls it.
    /// </summary>
    public void SaveFileFromResourcesIfNotExists(string saveFile) => installer.Copy("/" + saveFile, overwrite: false);

    public void SaveFileToConfigIfNotExists(string fileName) =>
        folder.File(DataFolder.Config, fileName).WriteIfMissing(() => Installer.EmptyObject);

    // Maps

    public static Dictionary<string, HXMap> GetOfficialMaps() => BuiltInMaps.Official.Catalogue();

    public static HXMap GetOfficialMap(string mapId) => BuiltInMaps.Official.Record(mapId);

    public bool IsMapSelected() => !string.IsNullOrEmpty(GC.MapId);

    public HXTileMap LoadMap(string mapFileName, string mapId) => maps.Load(DataFolder.Maps, mapFileName, mapId);

    /// <summary>Loads a map from a folder below the maps. Offered; nothing in the game calls it.</summary>
    public HXTileMap LoadMapFromFolder(string mapFolder, string mapFileName, string mapId) =>
        maps.Load($"{DataFolder.Maps}{mapFolder}/", mapFileName, mapId);

    public HXTileMap LoadPlayerMap(string mapId) => LoadPlayerMap(mapId + DataFolder.MapExtension, mapId);

    public HXTileMap LoadPlayerMap(string mapFileName, string mapId) =>
        maps.Load(DataFolder.PlayerMaps, mapFileName, mapId);

    /// <param name="communityMap">The map that was downloaded for the match, used when it is a community map.</param>
    public HXTileMap LoadMapFromGameConfig(HXTileMap? communityMap = null) => maps.Load(GC, communityMap);

    public void SaveMap(HXTileMap tileMap, string mapFileName) => maps.Save(tileMap, mapFileName);

    public Dictionary<string, HXMap> GetPlayerMaps() => maps.GetPlayerMaps();

    public void SaveMapToPlayerMaps(HXMap map, HXTileMap tileMap) => maps.SavePlayerMap(map, tileMap);

    public void RemovePlayerMap(string mapId) => maps.RemovePlayerMap(mapId);

    public string GetPlayerMapFilePath(string mapId) => maps.PlayerMapFile(mapId).Path;

    /// <summary>Offered; nothing in the game calls it.</summary>
    public string GetPlayerMinimapFolder() => folder.PathOf(DataFolder.PlayerMinimaps);

    public string GetPlayerMinimapPath(string mapId) => maps.PlayerMinimapFile(mapId).Path;

    public void SavePlayerMinimap(string mapId, byte[] png) => maps.PlayerMinimapFile(mapId).Write(png);

    // Games

    /// <summary>Reads a saved game from anywhere. Offered; nothing in the game calls it.</summary>
    public static HXGame LoadGameFromFile(string path) => HXGame.FromJson(new DataFile(path).ReadText());

    public HXGame LoadLocalGame(string gameFileName) => games.LoadLocal(gameFileName);

    public HXGame LoadMissionGame(string gameFileName) => games.LoadMission(gameFileName);

    /// <summary>Saves a local game and, unless it is a mission, lists it. An online game lives on the server.</summary>
    public void SaveGame(HXGame game)
    {
        maps.KeepForGame(game.GameId, GC);
        games.Save(game, GC);
    }

    /// <summary>
    /// Lists a local game without saving it. Offered; nothing in the game calls it. Saving a game lists it.
    /// </summary>
    public void SaveLocalGameToList(HXGame game) => games.AddToList(game, GC);

    public List<HXGameConfig> GetLocalGamesList() => games.GetList();

    public void RemoveLocalGame(HXGame game) => games.Remove(game);

    public void CreateGameConfig(
        bool newGame,
        HXPlayMode playMode,
        HXGameType gameType,
        int playerCount,
        string gameId,
        string mapId,
        MapCategory mapCategory)
    {
        (GC.NewGame, GC.PlayMode, GC.GameType, GC.PlayerCount) = (newGame, playMode, gameType, playerCount);
        (GC.GameId, GC.MapId, GC.MapCategory, GC.State) = (gameId, mapId, mapCategory, HXGameConfigState.Completed);
    }

    // Missions

    public Dictionary<string, HXMission> GetMissionsFile(MissionCategory category) =>
        missions.Definitions(category).Read();

    /// <summary>The stored progress of a category's missions. Offered; nothing in the game calls it.</summary>
    public Dictionary<string, HXMission> GetMissionSaveFileForCategory(MissionCategory category) =>
        missions.Progress(category).Read();

    public List<HXMission> GetMissionsForCategory(MissionCategory category) => missions.GetMissions(category);

    public bool DoesMissionFileExist(string missionId) => games.MissionGameFile(missionId).Exists;

    /// <summary>Stores a mission's progress afresh. Offered; nothing in the game calls it.</summary>
    public void CreateMissionSave(HXMission mission) => missions.CreateSave(mission);

    /// <summary>Makes this the current mission and sets <see cref="GC"/> to resume or else to start it.</summary>
    public void PrepareMission(HXMission mission)
    {
        new MissionSetUp(missions, triggers, games).Prepare(mission, GC);
        Mission = mission;
    }

    /// <summary>Records the end of a mission and deletes its saved game, so that it starts anew next time.</summary>
    public void SaveMissionOutcome(HXGame game, MissionScore newScore, HXPlayerGameOutcome gameOutcome)
    {
        missions.RecordOutcome(game.GameId, GC.MissionCategory, newScore, gameOutcome);
        games.Remove(game);
    }

    public void CompleteMission(string missionId, MissionCategory category) => missions.Complete(missionId, category);

    /// <summary>Forgets the campaign's results and saved games, and the state of every mission's triggers.</summary>
    public void DeleteCampaignProgress()
    {
        DeleteFile(DataFolder.MissionProgress(MissionCategory.Campaign));
        DeleteAllFilesInFolder(DataFolder.Triggers);
        DeleteFilesWithPrefixInFolder(DataFolder.MissionGames, nameof(MissionCategory.Campaign));
    }

    public Dictionary<string, HXMission> GetPlayerMissions() => GetMissionsFile(MissionCategory.Player);

    public HXMission? LoadMission(string missionId) => GetPlayerMissions().GetValueOrDefault(missionId);

    public void SaveMissionToList(HXMission mission) => missions.SavePlayerMission(mission);

    /// <summary>Removes a player's mission, leaving no progress or saved game for the next one with its id.</summary>
    public void RemoveMissionFromList(HXMission mission)
    {
        missions.RemovePlayerMission(mission.GetMissionId());
        RemovePlayerMissionGame(mission);
    }

    /// <summary>Deletes the game in progress of a player's mission, but never that of a built-in one.</summary>
    public void RemovePlayerMissionGame(HXMission mission)
    {
        if (mission.MissionCategory == MissionCategory.Player)
        {
            games.MissionGameFile(mission.GetMissionId()).Delete();
        }
    }

    // Triggers

    public void CreateTriggerSave(HXMission mission) => triggers.Reset(mission);

    /// <summary>Exports triggers for a developer to read; the game never reads them back.</summary>
    public void CreateTriggerSave(IEnumerable<HXTrigger> list) => triggers.Export(list);

    /// <summary>
    /// Whether a mission has a trigger file.
    /// Offered; nothing in the game calls it, as reading a missing one gives no triggers.
    /// </summary>
    public bool DoesTriggerFileExist(HXMission mission) => triggers.Exist(mission);

    public List<HXTrigger> GetTriggerFile(HXMission mission) => triggers.Read(mission);

    public void SaveTriggerFile(HXMission mission, IEnumerable<HXTrigger> list) => triggers.Write(mission, list);

    // Files

    public static bool DoesFileExist(string path) => File.Exists(path);

    public void DeleteFile(string filePath) => folder.File(filePath).Delete();

    public void DeleteAllFilesInFolder(string folderPath) => folder.DeleteFiles(folderPath, prefix: "");

    public void DeleteFilesWithPrefixInFolder(string folderPath, string prefix) =>
        folder.DeleteFiles(folderPath, prefix);
}
