namespace Hexfront.Storage;

/// <summary>Saved games, and the list of those that are not missions.</summary>
sealed class GameStore(DataFolder folder, TimeProvider clock)
{
    readonly ListFile<List<HXGameConfig>> localGames = new(folder.File(DataFolder.LocalGamesList));

    public DataFile MissionGameFile(string missionId) =>
        folder.File(DataFolder.MissionGames, missionId, DataFolder.GameExtension);

    public List<HXGameConfig> GetList() => localGames.Read();

    /// <summary>
    /// A game that is missing or damaged, or whose id is no safe file name, is taken off the list, and its file is
    /// left alone.
    /// </summary>
    public HXGame LoadLocal(string fileName)
    {
        var gameId = fileName.EndsWith(DataFolder.GameExtension, StringComparison.Ordinal)
            ? fileName[..^DataFolder.GameExtension.Length]
            : fileName;
        DataFile file;
        try
        {
            file = folder.File(DataFolder.LocalGames, fileName);
        }
        catch (HXDataException)
        {
            Unlist(gameId);
            throw;
        }

        // A file that will not open is not damaged, and stays listed.
        var text = file.Exists ? file.ReadText() : "";
        try
        {
            return HXGame.FromJson(text);
        }
        catch (HXDataException)
        {
            Unlist(gameId);
            throw;
        }
    }

    /// <summary>A damaged file is set aside, because under its own name it would lock its mission for good.</summary>
    public HXGame LoadMission(string fileName) =>
        folder.File(DataFolder.MissionGames, fileName).ReadOrSetAside(HXGame.FromJson)
        ?? throw new HXDataException($"The saved mission \"{fileName}\" is missing or damaged.");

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
        // Saved as a round ends, the game goes on with the next day.
        entry.Day = game.GetDayOfNextMove();
        entry.MapName = game.TileMap.MapName;
        entry.LastModified = (uint)clock.GetUtcNow().ToUnixTimeSeconds();
    });

    public void Remove(HXGame game)
    {
        var file = FileOf(game);
        Unlist(game.GameId);
        file.Delete();
        folder.LocalGameMap(game.GameId).Delete();
    }

    void Unlist(string gameId)
    {
        var list = localGames.Read();
        if (list.RemoveAll(entry => entry.GameId == gameId) > 0)
        {
            localGames.Write(list);
        }
    }

    DataFile FileOf(HXGame game) => game.GameType == HXGameType.Mission
        ? MissionGameFile(game.GameId)
        : folder.File(DataFolder.LocalGames, game.GameId, DataFolder.GameExtension);
}
