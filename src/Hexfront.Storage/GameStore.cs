namespace Hexfront.Storage;

/// <summary>Saved games, and the list of those that are not missions.</summary>
sealed class GameStore(DataFolder folder, TimeProvider clock)
{
    readonly ListFile<List<HXGameConfig>> localGames = new(folder.File(DataFolder.LocalGamesList));

    public DataFile MissionGameFile(string missionId) =>
        folder.File(DataFolder.MissionGames, missionId, DataFolder.GameExtension);

    public List<HXGameConfig> GetList() => localGames.Read();

    /// <summary>Forgets a game that is lost, so that it is no longer listed and its mission can start anew.</summary>
    public HXGame Load(string gameFolder, string fileName)
    {
        var file = folder.File(gameFolder, fileName);
        if (file.ReadOrSetAside(HXGame.FromJson) is { } game)
        {
            return game;
        }

        Unlist(Path.GetFileNameWithoutExtension(fileName));
        throw new HXDataException($"The saved game \"{file.Path}\" is missing or damaged.");
    }

    public void Save(HXGame game, HXGameConfig config)
    {
        if (game.PlayMode != HXPlayMode.Local)
        {
            return;
        }

        FileOf(game).Write(game.ToJson());
        if (game.GameType != HXGameType.Mission)
        {
            AddToList(game, config);
        }
    }

    /// <summary>Lists a new game under its config, or brings its entry up to date.</summary>
    public void AddToList(HXGame game, HXGameConfig config) => localGames.Update(list =>
    {
        if (list.Find(entry => entry.GameId == game.GameId) is not { } entry)
        {
            // The config's own day and time are those of whichever match it described before.
            list.Add(entry = JsonMapper.FromJson<HXGameConfig>(JsonMapper.ToJson(config)));
        }

        // The entry's MapCategory stays: a downloaded map's own says where it was made, not where to find it.
        entry.Day = game.Day;
        entry.MapName = game.TileMap.MapName;
        entry.LastModified = (uint)clock.GetUtcNow().ToUnixTimeSeconds();
    });

    public void Remove(HXGame game)
    {
        var file = FileOf(game);
        Unlist(game.GameId);
        file.Delete();
    }

    void Unlist(string gameId) => localGames.Update(list => list.RemoveAll(entry => entry.GameId == gameId));

    DataFile FileOf(HXGame game) => game.GameType == HXGameType.Mission
        ? MissionGameFile(game.GameId)
        : folder.File(DataFolder.LocalGames, game.GameId, DataFolder.GameExtension);
}
