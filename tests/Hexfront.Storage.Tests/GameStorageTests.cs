/*
 * Saves, loads and removes games through the manager in a folder of the test's own, and reads the
 * files there to check the result. Manager.GC, the current game's config, decides how SaveGame
 * treats a game: a local one is stored and listed, a mission is stored but not listed, and an
 * online one is not written at all. Tests therefore set the config up before they save.
 */
namespace Hexfront.Storage.Tests;

public class GameStorageTests : StorageTest
{
    public GameStorageTests() => Manager.GC = TestMatch.FreeForAll(2);

    [Fact]
    public void A_local_game_is_listed_once_refreshed_and_removed()
    {
        Manager.GC.MapCategory = MapCategory.Community;
        var game = StartMatch();

        Manager.SaveGame(game);
        (Manager.GC.Day, Manager.GC.MapName, Manager.GC.LastModified) = (1, "Duel", 1_900_000_000u);
        // The config is given the values that the list should hold, so that its own summary can
        // serve as the expected text. The list is then exactly this one entry.
        Assert.Equal($"[{Manager.GC.GetInitialMatchSummaryJson()}]", Folder.Read("/Config/LocalGames.json"));

        game.Day = 4;
        Manager.SaveGame(game);
        // The second save has replaced the entry for the same game instead of adding another.
        var entry = Assert.Single(Manager.GetLocalGamesList());
        Assert.Equal((4, "Duel", 1_900_000_000u), (entry.Day, entry.MapName, entry.LastModified));
        Assert.Equal(MapCategory.Community, entry.MapCategory);
        Assert.Equal(game.ToJson(), Manager.LoadLocalGame(entry.GameId + ".hxgame").ToJson());

        Manager.RemoveLocalGame(game);
        Assert.Equal("[]", Folder.Read("/Config/LocalGames.json"));
        Assert.Empty(Directory.GetFiles(Folder.Path + "/Games/Local"));
    }

    [Fact]
    public void A_game_on_a_players_map_keeps_that_map_when_it_is_redrawn_or_deleted()
    {
        Manager.SaveMapToPlayerMaps(new HXMap { Id = "Duel" }, Duel());
        Manager.CreateGameConfig(false, HXPlayMode.Local, HXGameType.Custom, 2, "", "Duel", MapCategory.PlayerMade);
        var game = StartMatch();
        Manager.SaveGame(game);

        var redrawn = Duel();
        redrawn.MapName = "Redrawn";
        Manager.SaveMapToPlayerMaps(new HXMap { Id = "Duel" }, redrawn);
        // Saving again after the map was redrawn must not exchange the game's map for the new
        // drawing.
        Manager.SaveGame(game);
        Manager.RemovePlayerMap("Duel");
        // The player's map is deleted by now, so this can only come from what was kept with the
        // game.
        Assert.Equal("Duel", Manager.LoadMapFromGameConfig().MapName);

        Manager.RemoveLocalGame(game);
        Assert.Empty(Directory.GetFiles(Folder.Path + "/Games/Local"));
    }

    [Fact]
    public void An_online_game_is_not_saved_and_a_mission_is_not_listed()
    {
        Manager.GC.PlayMode = HXPlayMode.Online;
        Manager.SaveGame(StartMatch());
        // Not even an empty folder or list is created.
        Assert.Empty(Directory.GetFileSystemEntries(Folder.Path));

        Manager.CreateGameConfig(true, HXPlayMode.Local, HXGameType.Mission, 2, "Puzzle-1-1", "Duel", default);
        Manager.SaveGame(StartMatch());
        Assert.Equal("Puzzle-1-1", Manager.LoadMissionGame("Puzzle-1-1.hxgame").GameId);
        Assert.Empty(Manager.GetLocalGamesList());
    }

    [Fact]
    public void A_damaged_game_is_refused_once_and_then_neither_listed_nor_in_the_way_of_its_mission()
    {
        var local = StartMatch();
        Manager.SaveGame(local);
        Folder.Write($"/Games/Local/{local.GameId}.hxgame", "{");
        Folder.Write("/Games/Missions/Puzzle-1-1.hxgame", "{");

        Assert.Throws<HXDataException>(() => Manager.LoadLocalGame(local.GameId + ".hxgame"));
        Assert.Throws<HXDataException>(() => Manager.LoadMissionGame("Puzzle-1-1.hxgame"));

        // The failed load has taken the entry off the list and moved the file away, so a fresh
        // game or mission can start in its place.
        Assert.Empty(Manager.GetLocalGamesList());
        Assert.False(Manager.DoesMissionFileExist("Puzzle-1-1"));
        Assert.Equal("{", Folder.Read("/Games/Missions/Puzzle-1-1.hxgame.damaged-1"));
    }

    [Theory]
    [InlineData("../../Settings")]
    [InlineData("a b")]
    [InlineData("")]
    [InlineData("20310304050607/..")]
    public void An_entry_whose_id_is_no_safe_file_name_is_refused_and_taken_off_the_list(string gameId)
    {
        var kept = StartMatch();
        Manager.SaveGame(kept);
        var list = Manager.GetLocalGamesList();
        // Copied by way of JSON, so that changing the id of the copy leaves the first entry alone.
        list.Add(JsonMapper.FromJson<HXGameConfig>(JsonMapper.ToJson(list[0])));
        list[^1].GameId = gameId;
        // Written straight to the file, since the manager itself would refuse to save such an id.
        Folder.Write("/Config/LocalGames.json", JsonMapper.ToJson(list));

        Assert.Throws<HXDataException>(() => Manager.LoadLocalGame(gameId + ".hxgame"));

        Assert.Equal([kept.GameId], Manager.GetLocalGamesList().Select(entry => entry.GameId));
    }

    [Fact]
    public void A_save_that_fails_says_so_and_leaves_the_last_one_whole()
    {
        var game = StartMatch();
        Manager.SaveGame(game);
        // A directory with the name of the temporary file stops the save before it can touch the
        // real one.
        var draft = Directory.CreateDirectory($"{Folder.Path}/Games/Local/{game.GameId}.hxgame.tmp");

        game.Day = 2;
        Assert.Throws<SaveFailedException>(() => Manager.SaveGame(game));
        // Still day 1, as the first save wrote it.
        Assert.Equal(1, Manager.LoadLocalGame(game.GameId + ".hxgame").Day);

        draft.Delete();
        // A long leftover shows that the next save starts the temporary file afresh; writing over
        // its beginning could leave a tail of x after the game.
        File.WriteAllText(draft.FullName, new string('x', 100_000)); // what a crash while saving leaves behind
        Manager.SaveGame(game);
        Assert.Equal(2, Manager.LoadLocalGame(game.GameId + ".hxgame").Day);
    }
}
