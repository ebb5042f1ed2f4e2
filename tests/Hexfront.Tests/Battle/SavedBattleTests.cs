/*
 * Covers saving and reopening a local match: that a reloaded game continues identically, and that
 * missing, damaged, mismatched or unwritable files are handled without ending the program. The
 * tests work on the files in the headless game's data folder, found through FileOf, and then load
 * the game scene again. Opening a map by command line is checked here too.
 */
using System.Text.RegularExpressions;
using Hexfront.App;
using Hexfront.Battle;
using Hexfront.Battle.Keeping;
using Hexfront.Model.Json;
using Hexfront.Model.Pieces;
using Hexfront.Testing;

namespace Hexfront.Tests.Battle;

public class SavedBattleTests
{
    const string Board = "H1 r . C . . . b H2";

    [Theory]
    [InlineData(HXPlayerType.Default)]
    [InlineData(HXPlayerType.CPU)]
    public void A_game_that_is_opened_again_goes_on_as_it_would_have(HXPlayerType opponent)
    {
        using var battle = BattleDriver.On(Board, config => config.PlayerConfigs[1].PlayerType = opponent);
        battle.Command((1, 0), (3, 0)).PressEndTurn();
        // The file is read right after the button press, before the turn change has played out.
        // Later saves overwrite it, so this text is put back below before the reload.
        var saved = File.ReadAllText(FileOf(battle, "*.hxgame"));
        var expected = battle.WaitUntilIdle().Game.ToJson();

        File.WriteAllText(FileOf(battle, "*.hxgame"), saved);
        battle.App.Storage.GC = Assert.Single(battle.App.Storage.GetLocalGamesList());
        battle.App.Load(SceneNames.Game);
        battle.WaitUntilIdle();

        // Both runs must reach the same state, with the computer repeating its choices. Camera
        // positions are cut out first.
        Assert.Equal(WithoutCameras(expected), WithoutCameras(battle.Game.ToJson()));
        Assert.Empty(battle.View.Mismatches());
    }

    [Fact]
    public void A_game_saved_within_the_computer_s_turn_lets_it_finish()
    {
        // The turn is ended on the model before the scene opens, so the battle starts with the
        // computer to move while the red person is the viewer.
        using var battle = BattleDriver.On(Board, BattleDriver.AgainstComputer, match => match.EndTurn());
        Assert.Equal(HXPlayerColor.Red, battle.View.ActivePlayer.Color);

        battle.WaitUntilIdle();

        Assert.Equal(2, battle.Game.Day);
        // Blue's unit has left its starting tile, which shows that the computer really played.
        Assert.Null(battle.Game.GetUnitAtTile((7, 0)));
    }

    /// <summary>
    /// A null damage means the file is only deleted; otherwise the text replaces its content.
    /// </summary>
    [Theory]
    [InlineData("*.hxgame", null)]
    [InlineData("*.hxgame", "{\"GameId\":")]
    [InlineData("TestBoard.hxmap", null)]
    [InlineData("TestBoard.hxmap", "[]")]
    public void A_missing_or_damaged_file_leads_back_to_the_menu_and_is_left_alone(string file, string? damage)
    {
        using var battle = BattleDriver.On(Board);
        var path = FileOf(battle, file);
        File.Delete(path);
        if (damage is not null)
        {
            File.WriteAllText(path, damage);
        }

        battle.App.App.LoadScene(SceneNames.Game);
        battle.App.WaitForScene(SceneNames.MainMenu).Wait(1);

        Assert.Contains(GameScene.CannotOpenMessage, battle.App.Texts);
        // A missing file must still be missing and a damaged one must keep its text, so refusing
        // to open writes nothing.
        Assert.Equal(damage, File.Exists(path) ? File.ReadAllText(path) : null);
    }

    [Fact]
    public void A_save_that_does_not_fit_its_map_is_refused()
    {
        using var battle = BattleDriver.On(Board);
        // The save has units as far out as (7, 0), but the map under its name is now two tiles
        // wide.
        battle.App.Storage.SaveMap(new TestBoard("r b").Map, "TestBoard.hxmap");

        battle.App.Load(SceneNames.Game).WaitForScene(SceneNames.MainMenu).Wait(1);

        Assert.Contains(GameScene.CannotOpenMessage, battle.App.Texts);
    }

    [Fact]
    public void A_save_that_fails_is_reported_and_the_match_goes_on()
    {
        using var battle = BattleDriver.On(Board);
        var path = FileOf(battle, "*.hxgame");
        File.Delete(path);
        // A folder with the save's name makes writing the file fail. The file has to go first,
        // since the two cannot share a path.
        Directory.CreateDirectory(path);

        battle.EndTurn();

        Assert.Contains(LocalKeeper.CannotSaveMessage, battle.App.Texts);
        Assert.Equal(HXPlayerColor.Blue, battle.View.ActivePlayer.Color);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("Typhoon")]
    public void The_command_line_opens_a_map_against_the_computer(string? mapId)
    {
        using var battle = new BattleDriver(HeadlessGame.At(SceneNames.Game, mapId: mapId));

        battle.WaitUntilIdle().EndTurn();

        // Comparing with the headquarters on the map lets the test hold for whichever map is
        // opened. Reaching day 2 takes a full round by the computer players.
        Assert.Equal(battle.View.TileMap.GetPlayerCountFromHQs(), battle.Game.GamePlayers.Count);
        Assert.Equal(2, battle.Game.Day);
    }

    /// <summary>
    /// Single throws when no file or more than one matches, so a test cannot go on with the wrong
    /// file.
    /// </summary>
    static string FileOf(BattleDriver battle, string pattern) =>
        Directory.GetFiles(battle.App.DataFolder, pattern, SearchOption.AllDirectories).Single();

    /// <summary>Where each player last looked depends on where the camera happened to be.</summary>
    static string WithoutCameras(string game) =>
        Regex.Replace(game, @"""LastTileCoordinate"":\{[^}]*\}", "");
}
