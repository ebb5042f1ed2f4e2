namespace Hexfront.Storage;

/// <summary>The map files of the data folder, and the list of the player's own maps.</summary>
sealed class MapStore(DataFolder folder)
{
    readonly ListFile<Dictionary<string, HXMap>> playerMaps = new(folder.File(DataFolder.PlayerMapsList));

    public HXTileMap Load(string mapFolder, string fileName, string mapId)
    {
        var map = HXTileMap.FromJson(folder.File(mapFolder, fileName).ReadText());
        map.MapId = mapId;
        return map;
    }

    public HXTileMap Load(HXGameConfig config, HXTileMap? downloaded)
    {
        if (config.MapCategory == MapCategory.Community)
        {
            return downloaded ?? throw new HXDataException("The community map has not been downloaded.");
        }

        if (!config.NewGame && NeedsOwnMap(config) && folder.LocalGameMap(config.GameId).Exists)
        {
            return Load(DataFolder.LocalGames, config.GameId + DataFolder.MapExtension, config.MapId);
        }

        var mapFolder = config switch
        {
            { MapCategory: MapCategory.Classic } => DataFolder.Maps,
            { GameType: HXGameType.Mission, MissionCategory: not MissionCategory.Player } => DataFolder.MissionMaps,
            _ => DataFolder.PlayerMaps,
        };
        return Load(mapFolder, config.MapId + DataFolder.MapExtension, config.MapId);
    }

    /// <summary>
    /// Gives a local game a copy of its player's map, which may be redrawn or deleted before it ends.
    /// </summary>
    public void KeepForGame(string gameId, HXGameConfig config)
    {
        if (NeedsOwnMap(config) && PlayerMapFile(config.MapId) is { Exists: true } original)
        {
            folder.LocalGameMap(gameId).WriteIfMissing(original.ReadText);
        }
    }

    public void Save(HXTileMap map, string fileName) => folder.File(DataFolder.Maps + fileName).Write(map.ToJson());

    public Dictionary<string, HXMap> GetPlayerMaps() => playerMaps.Read();

    // The list never names a map that has no file: a file is written before its entry and deleted after it.
    public void SavePlayerMap(HXMap record, HXTileMap map)
    {
        var id = SafeNames.Id(record.Id);
        PlayerMapFile(map.MapId).Write(map.ToJson());
        playerMaps.Update(list => list[id] = record);
    }

    public void RemovePlayerMap(string mapId)
    {
        var file = PlayerMapFile(mapId);
        var list = playerMaps.Read();
        if (list.Remove(mapId))
        {
            playerMaps.Write(list);
            file.Delete();
        }
    }

    public DataFile PlayerMapFile(string mapId) => folder.File(DataFolder.PlayerMaps, mapId, DataFolder.MapExtension);

    public DataFile PlayerMinimapFile(string mapId) =>
        folder.File($"{DataFolder.PlayerMinimaps}Minimap_{SafeNames.Id(mapId)}.png");

    static bool NeedsOwnMap(HXGameConfig config) => config is
    {
        PlayMode: HXPlayMode.Local, GameType: not HXGameType.Mission, MapCategory: MapCategory.PlayerMade,
    };
}
