/*
 * Checks where the manager keeps maps, how it picks the one that a config means, and how it
 * refuses ids and files that it cannot use. Maps are told apart by their names, since several lie
 * under the same file name in different folders. Each refusal comes as an HXDataException,
 * whichever method is called.
 */
namespace Hexfront.Storage.Tests;

public class MapStorageTests : StorageTest
{
    [Fact]
    public void A_player_map_is_saved_replaced_and_removed_with_its_entry()
    {
        Manager.SaveMapToPlayerMaps(new HXMap { Id = "Mine", Name = "Old" }, Duel("Mine"));
        Manager.SaveMapToPlayerMaps(new HXMap { Id = "Mine", Name = "Nouvelle île" }, Duel("Mine"));
        // Saved as a file only, without an entry in the list of player maps.
        Manager.SaveMap(Duel(), "Player/Unlisted.hxmap");

        Assert.Equal("Nouvelle île", Assert.Single(Manager.GetPlayerMaps()).Value.Name);
        Assert.Equal(Duel("Mine").ToJson(), Manager.LoadPlayerMap("Mine.hxmap", "Mine").ToJson());
        // The file begins with the JSON itself and no byte order mark.
        Assert.Equal((byte)'{', File.ReadAllBytes(Manager.GetPlayerMapFilePath("Mine"))[0]);

        Manager.RemovePlayerMap("Mine");
        // Without an entry there is nothing to remove, so the file stays, as the last assertion
        // shows.
        Manager.RemovePlayerMap("Unlisted");

        Assert.Empty(Manager.GetPlayerMaps());
        Assert.False(Folder.Has("/Maps/Player/Mine.hxmap"));
        Assert.True(Folder.Has("/Maps/Player/Unlisted.hxmap"));
    }

    [Theory]
    [InlineData(MapCategory.Classic, HXGameType.Mission, MissionCategory.Campaign, "Official")]
    [InlineData(MapCategory.PlayerMade, HXGameType.Mission, MissionCategory.Puzzle, "Missions")]
    [InlineData(MapCategory.PlayerMade, HXGameType.Mission, MissionCategory.Player, "Player")]
    [InlineData(MapCategory.PlayerMade, HXGameType.Custom, MissionCategory.Campaign, "Player")]
    [InlineData(MapCategory.Community, HXGameType.Custom, MissionCategory.Campaign, "Downloaded")]
    public void The_config_says_where_its_map_is(MapCategory source, HXGameType type, MissionCategory kind, string name)
    {
        // Three maps share the file name Ford, so the name of the loaded map tells which folder it
        // came from.
        Manager.SaveMap(Duel("Official"), "Ford.hxmap");
        Manager.SaveMap(Duel("Missions"), "Missions/Ford.hxmap");
        Manager.SaveMap(Duel("Player"), "Player/Ford.hxmap");
        Manager.CreateGameConfig(newGame: true, HXPlayMode.Local, type, 2, "game", "Ford", source);
        // Matters only for a mission on a player-made map: Player looks in the player's folder,
        // Puzzle in Missions. A custom game ignores it, as the fourth case shows.
        Manager.GC.MissionCategory = kind;

        var map = Manager.LoadMapFromGameConfig(Duel("Downloaded"));

        // A map read from disk gets the config's id, Ford. The downloaded one is handed in by the
        // caller and keeps its own.
        Assert.Equal((name, source == MapCategory.Community ? name : "Ford"), (map.MapName, map.MapId));
    }

    [Fact]
    public void What_is_missing_or_damaged_is_refused_in_one_way()
    {
        // The first hundred characters are the start of a map whose JSON breaks off.
        Folder.Write("/Maps/Torn.hxmap", Duel().ToJson()[..100]);
        Manager.GC.MapCategory = MapCategory.Community;

        Assert.Throws<HXDataException>(() => Manager.LoadMap("Torn.hxmap", "Torn"));
        Assert.Throws<HXDataException>(() => Manager.LoadPlayerMap("Gone.hxmap", "Gone"));
        Assert.Throws<HXDataException>(() => Manager.LoadLocalGame("Gone.hxgame"));
        // The config asks for a downloaded map and none is handed in.
        Assert.Throws<HXDataException>(() => Manager.LoadMapFromGameConfig());
        Assert.Throws<HXDataException>(() => HXManager.GetOfficialMap("Gone"));
    }

    [Theory]
    [InlineData("../../Config/PlayerMaps")]
    [InlineData("Minimaps/Mine")]
    [InlineData(@"..\Mine")]
    [InlineData("C:Mine")]
    [InlineData("Mine\n")]
    [InlineData("")]
    [InlineData("An-id-of-sixty-five-characters-which-is-one-more-than-is-allowed_")]
    public void An_unsafe_id_never_reaches_a_path(string id)
    {
        Manager.GC.CreateDefaultHumanVersusCPUGame(HXPlayerColor.Blue);
        var game = StartMatch();
        game.GameId = id;
        // Each of these would build a path from the id. The second passes a sound id for the entry
        // and the bad one in the map, because both are checked.
        Action[] uses =
        [
            () => Manager.SaveMapToPlayerMaps(new HXMap { Id = id }, Duel()),
            () => Manager.SaveMapToPlayerMaps(new HXMap { Id = "Mine" }, Duel(id)),
            () => Manager.RemovePlayerMap(id),
            () => Manager.GetPlayerMapFilePath(id),
            () => Manager.SavePlayerMinimap(id, []),
            () => Manager.SaveGame(game),
            () => Manager.RemoveLocalGame(game),
            () => Manager.DoesMissionFileExist(id),
            () => Manager.LoadPlayerMap(id + ".hxmap", id),
            () => Manager.LoadLocalGame(id + ".hxgame"),
        ];

        // The message matters: a file that is merely missing raises the same exception type, so
        // the type alone would not show that the id was refused.
        Assert.All(uses, use => Assert.Contains("is no valid", Assert.Throws<HXDataException>(use).Message));
        // The check comes before any write, so the folder has no file, list or subfolder in it.
        Assert.Empty(Directory.GetFileSystemEntries(Folder.Path));
    }
}
