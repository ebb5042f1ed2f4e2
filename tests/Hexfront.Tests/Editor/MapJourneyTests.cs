/*
 * Takes a drawn map through saving, restarting, playing, winning as a mission and publishing, with
 * the headless game clicking from screen to screen. The static helpers are the shared stretches of
 * these routes and return the game, so that they chain. BattleDriver takes over once the battle
 * scene is loaded. The online test runs two games against one test server, and its steps build on
 * each other: the star and the second version only make sense once the map is published.
 */
using Hexfront.App;
using Hexfront.Frontend.Maps;
using Hexfront.Model.Json;
using Hexfront.Model.Pieces;
using Hexfront.Model.Records;
using Hexfront.Model.Rules;
using Hexfront.Testing;

namespace Hexfront.Tests.Editor;

/// <summary>A drawn map's ways through the rest of the game, by clicks alone.</summary>
public sealed class MapJourneyTests
{
    [Fact]
    public void A_drawn_map_is_loaded_after_a_restart_and_played()
    {
        // Declared before the games so that it is disposed after them; both games use the same
        // options and so the same folder.
        using var folder = new TempDataFolder();
        var machine = new HeadlessOptions { DataFolder = folder.Path };
        string id, drawn;
        // The first game must be closed before the second starts, or this would not be a restart.
        // Id and drawing are carried out of the block as plain strings.
        using (var first = DrawIslands(HeadlessGame.AtMainMenu(machine)).SaveMap())
        {
            (id, drawn) = (first.Editor.Document!.Id, first.Editor.TileMap!.ToJson());
        }

        using var game = ToEditor(HeadlessGame.AtMainMenu(machine)).LoadMap(id);
        Assert.Equal(drawn, game.Editor.TileMap!.ToJson());

        LeaveEditor(game).ToLocalMapPicker().NextMapGroup().PickMap(id);
        game.Click("PlayButton").WaitForScene(SceneNames.Game);
        var battle = new BattleDriver(game).WaitUntilIdle().Command((4, 2), (6, 2));
        Assert.Equal(HXUnitType.LightMech, battle.UnitAt(6, 2).UnitType);
    }

    [Fact]
    public void A_map_becomes_a_mission_that_is_won_from_the_challenge_screen()
    {
        using var game = StartAsMission(DrawIslands(HeadlessGame.AtMainMenu())).WaitForScene(SceneNames.Game);
        // The unit steps onto (8, 3) in one turn and captures from there after the turn has been
        // ended, which finishes the game.
        var battle = new BattleDriver(game).WaitUntilIdle().Command((7, 3), (8, 3)).EndTurn().Tap(8, 3);
        game.Click("CaptureButton").WaitUntil(() => battle.Game.GameState == HXGameState.GameOver);

        // The outcome is read from storage, as the challenge screen's list must know it and not
        // just the battle.
        var mission = Assert.Single(game.Storage.GetMissionsForCategory(MissionCategory.Player));
        Assert.Equal(("Two Islands", HXPlayerGameOutcome.Won), (mission.MissionName, mission.GameOutcome));
    }

    /// <summary>
    /// The first two rows have a red HQ but no blue one, the third a blue but no red one. Two HQs
    /// alone are therefore not enough; their colours matter.
    /// </summary>
    [Theory]
    [InlineData("Red", "Neutral")]
    [InlineData("Red", "Green")]
    [InlineData("Blue", "Orange")]
    public void A_mission_that_lacks_the_player_or_the_enemy_does_not_start(string first, string second)
    {
        using var game = HeadlessGame.AtEditor().CreateMap("Lopsided").Sweep((1, 1), (3, 1));
        game.Click(first).Dab("HQ", (1, 1)).Click(second).Dab("HQ", (3, 1));

        Assert.Equal("Map not playable.", StartAsMission(game).Alert);
    }

    [Fact]
    public async Task A_published_map_is_found_starred_and_played_by_another_player_and_then_updated_and_deleted()
    {
        using var server = new TestServer();
        var players = await server.RegisterFriendsAsync("Ann", "Bob");
        using var ann = DrawIslands(HeadlessGame.AtMainMenu(server.ForGame()).SignIn(players[0])).Publish();
        using var bob = HeadlessGame.AtMainMenu(server.ForGame()).SignIn(players[1]);
        var id = ann.Editor.Document!.Id;
        Assert.Contains("PUBLISHED V.1", ann.Texts);

        bob.ToOnlineMapPicker().NextMapGroup().NextMapGroup().Type("SearchText", "islands").Click("SearchButton");
        var entry = bob.WaitForMaps().Find<MapButton>(id);
        Assert.Equal("Ann", entry.Map.Designer);
        Assert.NotNull(entry.Map.MinimapUrl);
        // The toggle must be enabled again before moving on, so that the star is settled when the
        // favourites are opened.
        bob.Click(entry.FavoriteToggle).WaitInRealTime(() => entry.FavoriteToggle.Enabled);

        bob.NextMapGroup().PickMap(id).Click("Red/AddButton").Click("Blue/AddButton")
            .AwaitWidget("Ann").Click("Ann").Click("PlayButton").AwaitScene(SceneNames.Game)
            .WaitInRealTime(() => bob.Online.MatchLoaded);
        var battle = new BattleDriver(bob).WaitUntilIdle().Command((4, 2), (6, 2));
        Assert.Equal(HXUnitType.LightMech, battle.UnitAt(6, 2).UnitType);

        ann.Click("TerrainDrawModeToggle").Dab("Vault", (3, 2)).Publish();
        // Publishing again raises the version to 2 under the same entry, so Bob's star still finds
        // one map, now with the vault.
        var updated = Assert.Single(Favorites(bob));
        Assert.Equal((2, 1), (updated.PublishedVersion, updated.Vaults));

        ann.OpenMenu().Click("SettingsDeleteButton").Click("PrimaryButton");
        // Each try reloads Bob's favourites, until the deletion has reached the server.
        ann.WaitInRealTime(() => Favorites(bob).Count == 0);
        Assert.Null(ann.Alert);
    }

    static HeadlessGame ToEditor(HeadlessGame game) => game.Click("MapEditorButton").WaitForScene(SceneNames.MapEditor);

    static HeadlessGame DrawIslands(HeadlessGame game) => ToEditor(game).CreateMap("Two Islands").DrawTwoIslands();

    static HeadlessGame LeaveEditor(HeadlessGame game) =>
        game.OpenMenu().Click("MainMenuButton").Click("IntroBackButton").WaitForScene(SceneNames.MainMenu);

    /// <summary>
    /// No group or number is typed, so the map takes 1 and 1 and is found as Player-1-1. The wait
    /// for the battle is left to the caller, because an unplayable map ends in an alert instead.
    /// </summary>
    static HeadlessGame StartAsMission(HeadlessGame game) =>
        LeaveEditor(game.OpenMenu().Click("MapTypeDropdown").Click(nameof(MapType.Mission)).Click("SettingsSaveButton"))
            .Click("SinglePlayerButton").Click("ChallengeButton").WaitForScene(SceneNames.ChallengeMap)
            .Click("LeftCategoryButton").Click("Player-1-1").Click("ForwardButton");

    static List<HXMap> Favorites(HeadlessGame game)
    {
        // Going through the main menu builds the picker anew, so the list is fetched again and not
        // left over from an earlier visit.
        game.Load(SceneNames.MainMenu).ToOnlineMapPicker().Click("LeftCategoryButton").WaitForMaps();
        return [.. game.All<MapButton>().Select(entry => entry.Map)];
    }
}
