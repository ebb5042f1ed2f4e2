/*
 * Works the map editor through its buttons and fields and compares three things: the document open
 * in the editor, the records in storage, and the files on disk. Most tests create a map with the
 * headless game's helpers, save it from the menu, and then read it back through Stored or the
 * storage lists. Open is what the editor holds in memory, so a difference between it and Stored
 * means that something was not saved. Missions are kept beside the maps under an id made from
 * group and number, and several tests check that they follow their map.
 */
using Hexfront.App;
using Hexfront.Editor.Documents;
using Hexfront.Model.Board;
using Hexfront.Model.Json;
using Hexfront.Model.Records;
using Hexfront.Testing;
using Hexfront.Ui;

namespace Hexfront.Tests.Editor;

public sealed class MapDocumentTests : IDisposable
{
    readonly HeadlessGame game = HeadlessGame.AtEditor();

    /// <summary>
    /// Needs a map that has been created or loaded; before that there is no document to return.
    /// </summary>
    MapDocument Open => game.Editor.Document!;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The space does not count towards the name: "a b" has two characters and is refused, while "a
    /// bc" has three and passes. The limits of 5 and 30 are themselves allowed.
    /// </summary>
    [Theory]
    [InlineData("a b", 10, 10, "Map name over 2 characters required.")]
    [InlineData("Fine", 4, 10, "Dimensions must be between 5 and 30 tiles.")]
    [InlineData("Fine", 10, 31, "Dimensions must be between 5 and 30 tiles.")]
    [InlineData("a bc", 5, 30, null)]
    public void A_new_map_needs_a_name_and_a_size(string name, int width, int height, string? alert)
    {
        game.CreateMap(name, width, height);

        Assert.Equal(alert, game.Alert);
        Assert.Equal(alert is null ? name : null, game.Editor.CurrentMap?.Name);
    }

    [Fact]
    public void An_empty_name_takes_the_suggestion_and_the_map_the_chosen_tile_set()
    {
        game.Click("IntroNewMapButton").Click("TundraToggle").Click("MapWidthUp");
        // Read before the map is created, so that the name of the record can be compared with what
        // the form offered.
        var suggestion = game.Find<TextField>("MapNameInput").Placeholder;
        game.Click("CreateMapButton");

        Assert.Matches("^[A-Z][a-z]+ [A-Z][a-z]+$", suggestion);
        Assert.Equal((suggestion, 16, 10), (Open.Record.Name, Open.Record.Width, Open.Record.Height));
        Assert.Equal(HXTileSetType.Tundra, Open.TileMap.TileSetType);
        Assert.All(Open.TileMap.Tiles, tile => Assert.Equal(HXTerrainType.Water, tile.TerrainType));
    }

    [Fact]
    public void Nothing_acts_while_no_map_is_open()
    {
        var editor = game.Editor;
        Action[] actions =
            [editor.OpenSettings, editor.SaveMap, editor.PublishMap, editor.DeleteMap, editor.ExitSettings];
        // With no document open each command must simply return. Throwing, showing an alert,
        // storing a map or leaving the intro would fail the test.
        Array.ForEach(actions, action => action());
        editor.ResizeMap((10, 10));

        Assert.Null(game.Wait(1).Alert);
        Assert.Empty(game.Storage.GetPlayerMaps());
        Assert.True(game.IsShown("IntroNewMapButton"));
    }

    [Fact]
    public void Resizing_fills_with_water_drops_what_falls_outside_and_saves()
    {
        game.CreateMap("Isles").DrawTwoIslands().OpenMenu().Click("SettingsResizeButton")
            .Type("ResizeMapWidth", "31").Click("ResizeMapButton");
        Assert.Equal("Dimensions must be between 5 and 30 tiles.", game.Alert);

        // The alert has to be dismissed before the form can be used again. Nothing is saved by
        // hand after the resize, so the stored file matches the screen only if resizing saves by
        // itself.
        game.Click("SecondaryButton").Type("ResizeMapWidth", "7").Type("ResizeMapHeight", "9").Click("ResizeMapButton");
        var (record, stored) = (game.Storage.GetPlayerMaps()[Open.Id], Stored(Open.Id));
        Assert.Equal((7, 9, 1), (record.Width, record.Height, record.Players));
        Assert.Equal(game.Editor.TileMapView!.TileMap.ToJson(), stored.ToJson());
        Assert.Equal(HXTerrainType.Bridge, stored[(4, 2)].TerrainType);
        // Skipping 7 * 6 = 42 of the 63 tiles passes six rows of seven; the last three rows must
        // be water.
        Assert.All(stored.Tiles.Skip(7 * 6), tile => Assert.Equal(HXTerrainType.Water, tile.TerrainType));
        Assert.Equal(5, stored.SpawnObjects.Count);
    }

    [Theory]
    [InlineData(null, "Map file not found!")]
    [InlineData("{ \"Tiles\":", "The map's file is damaged.")]
    public void After_a_failed_load_saving_still_writes_the_map_on_the_screen(string? content, string alert)
    {
        // The map is saved properly first, so that it is listed and can be chosen. Then its file
        // is removed or overwritten, which makes the load fail.
        var broken = game.CreateMap("Broken").SaveMap().Editor.Document!.Id;
        var path = game.Storage.GetPlayerMapFilePath(broken);
        File.Delete(path);
        if (content is not null)
        {
            File.WriteAllText(path, content);
        }

        game.OpenMenu().CreateMap("Drawn").OpenMenu().LoadMap(broken);
        Assert.Equal(alert, game.Alert);

        game.Click("SecondaryButton").Click("SettingsSaveButton");
        Assert.Equal(["Broken", "Drawn"], game.Storage.GetPlayerMaps().Values.Select(map => map.Name));
        // The failed load must not redirect the save: the file of the broken map stays missing, or
        // keeps its damaged text, while the drawn map gets its own entry.
        Assert.Equal(content, File.Exists(path) ? File.ReadAllText(path) : null);
    }

    [Fact]
    public void A_failed_save_is_reported_and_leaves_the_menu_open()
    {
        game.CreateMap("Doomed");
        // A directory in the place of the file makes writing fail without touching permissions.
        // The map must then be absent from the list too, or it would point to a file that does not
        // exist.
        Directory.CreateDirectory(game.Storage.GetPlayerMapFilePath(Open.Id));
        game.SaveMap();

        Assert.Equal("The map could not be saved.", game.Alert);
        Assert.True(game.IsShown("SettingsSaveButton"));
        Assert.Empty(game.Storage.GetPlayerMaps());
    }

    [Fact]
    public void A_mission_has_one_id_however_its_numbers_are_typed_and_is_found_again()
    {
        // The group is typed as "02" but becomes 2 in the id. Kept as text, the same mission could
        // exist under two ids.
        var id = SaveAsMission("First", group: "02", number: "3").Editor.Document!.Id;
        Assert.Equal("Player-2-3", game.Storage.GetPlayerMaps()[id].MissionId);
        Assert.Equal(id, game.Storage.LoadMission("Player-2-3")?.MapId);

        // Loading the scene anew drops the open document, so the group, number and day below come
        // from storage.
        game.Load(SceneNames.MapEditor).Click("IntroLoadMapButton").Wait(1);
        Assert.Contains("FIRST (Mission)", game.Texts);
        game.Click(id).Click("OPEN");
        Assert.Equal((2, 3, 7), (Open.Mission.MissionGroup, Open.Mission.MissionNumber, Open.Mission.Day));
    }

    [Fact]
    public void The_numbers_of_another_maps_mission_are_refused()
    {
        var first = SaveAsMission("First", "1", "1").Editor.Document!.Id;
        game.OpenMenu();
        // The second map asks for numbers already taken. The first must keep its mission, which is
        // why its id was noted beforehand.
        SaveAsMission("Second", "1", "1");

        Assert.Equal("First is already mission Player-1-1. Choose another group or number.", game.Alert);
        Assert.Equal(first, Assert.Single(game.Storage.GetPlayerMissions().Values).MapId);
    }

    [Fact]
    public void A_mission_follows_its_map_to_new_numbers_and_ends_when_the_map_is_no_mission()
    {
        SaveAsMission("First", "1", "1").OpenMenu().Type("MissionNumberInput", "4").Click("SettingsSaveButton");
        // The list holds a single key, so the entry under the old number must go when the new one
        // is written.
        Assert.Equal(["Player-1-4"], game.Storage.GetPlayerMissions().Keys);

        game.OpenMenu().Click("MapTypeDropdown").Click("Versus").Click("SettingsSaveButton");
        Assert.Empty(game.Storage.GetPlayerMissions());
    }

    [Fact]
    public void A_half_played_mission_outlasts_a_new_name_but_not_a_new_drawing()
    {
        SaveAsMission("First", "1", "1");
        // Only the presence of the game file matters here, so an empty JSON object is enough.
        // Saving a new name keeps it, whereas saving a changed tile deletes it, since the game was
        // begun on the old drawing.
        File.WriteAllText(Path.Combine(game.DataFolder, "Games", "Missions", "Player-1-1.hxgame"), "{}");

        game.OpenMenu().Type("CurrentMapNameInput", "Renamed").Click("SettingsSaveButton");
        Assert.True(game.Storage.DoesMissionFileExist("Player-1-1"));
        game.Dab("Plains", (1, 1)).SaveMap();
        Assert.False(game.Storage.DoesMissionFileExist("Player-1-1"));
    }

    [Fact]
    public void Deleting_asks_first_and_removes_the_map_with_its_mission()
    {
        var id = SaveAsMission("First", "1", "1").Editor.Document!.Id;
        game.OpenMenu().Click("SettingsDeleteButton");
        Assert.Equal("Delete First?", game.Alert);
        // Declining must leave the map listed; only the second round confirms.
        game.Click("SecondaryButton");
        Assert.Single(game.Storage.GetPlayerMaps());

        game.Click("SettingsLoadButton").Click("SettingsDeleteButton").Click("PrimaryButton");
        Assert.Null(game.Alert);
        Assert.Empty(game.Storage.GetPlayerMaps());
        Assert.Empty(game.Storage.GetPlayerMissions());
        Assert.False(File.Exists(game.Storage.GetPlayerMapFilePath(id)));
        Assert.False(game.Click("IntroLoadMapButton").Wait(1).IsShown(id));
    }

    [Fact]
    public void A_deleted_map_stays_open_behind_the_intro_and_saving_it_again_lists_it_again()
    {
        var document = game.CreateMap("Kept").Dab("Plains", (2, 2)).SaveMap().Editor.Document!;
        game.OpenMenu().Click("SettingsDeleteButton").Click("PrimaryButton");
        Assert.Empty(game.Storage.GetPlayerMaps());
        // The same objects, not equal copies, must stay in the editor after the deletion, so that
        // resuming shows the drawing and saving lists it again under its old id.
        Assert.Same(document.Record, game.Editor.CurrentMap);
        Assert.Same(document.TileMap, game.Editor.TileMapView!.TileMap);
        Assert.True(File.Exists(game.Storage.GetPlayerMinimapPath(document.Id)));

        game.Click("IntroResumeButton").SaveMap();
        Assert.Equal(HXTerrainType.Plains, Stored(document.Id).GetTileAtTileCoordinate((2, 2))!.TerrainType);
        Assert.True(game.OpenMenu().Click("SettingsLoadButton").Wait(1).IsShown(document.Id));
    }

    [Fact]
    public void The_menu_renames_the_map_and_pictures_it_and_the_intro_leads_back_to_it()
    {
        game.CreateMap("Draft").OpenMenu();
        // The picture already exists before any explicit save and shows only water; it is kept to
        // compare with the one written after drawing.
        var sea = File.ReadAllBytes(game.Storage.GetPlayerMinimapPath(Open.Id));

        // The name is only typed, without pressing save in the menu, and must survive the way
        // through the intro and back.
        game.Type("CurrentMapNameInput", "Final").Click("MainMenuButton").Click("IntroResumeButton");
        game.Dab("Plains", (2, 2));
        Assert.Contains("Final", game.Texts);
        game.SaveMap();
        Assert.Equal("Final", Stored(Open.Id).MapName);
        Assert.NotEqual(sea, File.ReadAllBytes(game.Storage.GetPlayerMinimapPath(Open.Id)));
    }

    [Theory]
    [InlineData("SettingsNewButton", "IntroNewMapButton", "NewMapBackButton", nameof(SoundEffect.UI_BACK))]
    [InlineData("SettingsLoadButton", "IntroLoadMapButton", "LoadMapBackButton", nameof(SoundEffect.UI_BACK))]
    [InlineData("SettingsEditButton", null, "MainMenuButton", nameof(SoundEffect.UI_CONFIRM))]
    [InlineData("SettingsDeleteButton", null, "PrimaryButton", nameof(SoundEffect.UI_CONFIRM))]
    public void Each_way_back_to_the_intro_sounds_once(string opener, string? fromIntro, string way, string sound)
    {
        game.CreateMap("Noisy").OpenMenu().Click(opener);
        // Rows with an intro button go back to the intro and open the form from there; the others
        // use the way out directly from the menu.
        if (fromIntro is not null)
        {
            game.Click("MainMenuButton").Click(fromIntro);
        }

        // Counted after the route is finished, so its own clicks are left out. A sound within 0.3
        // seconds before or after the last click still counts, which catches a doubled one.
        var before = game.Host.PlayedSounds.Count;
        game.Wait(0.3f).Click(way).Wait(0.3f);

        Assert.Equal([sound], game.Host.PlayedSounds.Skip(before).Select(played => played.Clip.Name));
        Assert.True(game.IsShown("IntroLoadMapButton"));
    }

    /// <summary>
    /// Expects the intro or an open menu to create the map from, so a test that already has a map
    /// opens the menu first. Group and number are strings because they are typed as given; the day
    /// is 7 throughout.
    /// </summary>
    HeadlessGame SaveAsMission(string name, string group, string number) => game.CreateMap(name)
        .OpenMenu().Click("MapTypeDropdown").Click(nameof(MapType.Mission))
        .Type("MissionGroupInput", group).Type("MissionNumberInput", number).Type("MissionDayInput", "7")
        .Click("SettingsSaveButton");

    HXTileMap Stored(string id) => game.Storage.LoadPlayerMap(id);
}
