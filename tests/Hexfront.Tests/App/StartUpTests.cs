/*
 * Starts the game under awkward conditions: a folder that cannot be written, a locked file, a
 * silent push service, a failing frame, a second game beside it and damaged pictures. The tests
 * check that it still reaches a usable scene and tells the player or the log what went wrong. Most
 * run a whole HeadlessGame, while the push test installs the app on a bare host to hold back the
 * service's answer.
 */
using Hexfront.App;
using Hexfront.App.Startup;
using Hexfront.Engine.Drawing;
using Hexfront.Engine.Platform;
using Hexfront.Online.Service;
using Hexfront.Storage;
using Hexfront.Testing;
using Hexfront.Tests.Online;
using SkiaSharp;

namespace Hexfront.Tests.App;

public class StartUpTests
{
    [Fact]
    public void The_intro_follows_the_first_start_only()
    {
        using var folder = new TempDataFolder();
        // Runs a whole game and disposes of it before returning, so the second call finds the
        // folder as the first left it. The loading scene must still be there at 3 seconds and gone
        // by 3.5.
        string SceneAfterStartUp()
        {
            using var game = new HeadlessGame(new HeadlessOptions { DataFolder = folder.Path });
            Assert.Equal(SceneNames.Loading, game.Wait(3).SceneName);
            return game.Wait(0.5f).SceneName;
        }

        Assert.Equal([SceneNames.CartInstall, SceneNames.MainMenu], [SceneAfterStartUp(), SceneAfterStartUp()]);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_reported_and_the_game_goes_on()
    {
        using var folder = new TempDataFolder();
        // A plain file stands where the data folder's parent should be, so the folder cannot be
        // created, whatever rights the test runs with.
        folder.Write("/file", "");
        using var game = new HeadlessGame(new HeadlessOptions { DataFolder = folder.Path + "/file/data" });

        game.WaitForScene(SceneNames.CartInstall);

        Assert.Contains("cannot write to its data folder", game.Alert);
    }

    [Fact]
    public void Start_up_does_not_wait_for_the_push_service_and_only_logs_what_it_lacks()
    {
        using var folder = new TempDataFolder();
        using var host = new HeadlessHost(new HostOptions { DataFolder = folder.Path });
        var push = new PushService();
        host.Services.Provide<IPushMessaging>(push);

        // Install has to return while the check is still unanswered; if it waited, the test would
        // never reach the next line.
        HexfrontApp.Install(host, new AppOptions());
        push.Check.SetResult("UpdateRequired");

        // The line may be logged a little later than the answer, so the log is polled, for up to
        // 30 seconds.
        Assert.True(SpinWait.SpinUntil(
            () => host.Log.Lines.Contains("error: Push messages are not available: UpdateRequired"),
            TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public void A_list_of_games_that_will_not_open_leaves_the_main_menu_usable()
    {
        using var game = new HeadlessGame();
        // Holds the file open without sharing while the menu loads. It is released before the game
        // is disposed of, since using declarations end in reverse order.
        using var locked = File.Open(
            game.DataFolder + "/Config/LocalGames.json", FileMode.Open, FileAccess.Read, FileShare.None);

        Assert.Equal("The saved games could not be read.", game.Load(SceneNames.MainMenu).Alert);
        Assert.Null(game.Click("SecondaryButton").Wait(1).Alert);
    }

    [Fact]
    public void A_failed_frame_returns_to_the_main_menu_and_a_failing_main_menu_waits_for_the_player()
    {
        using var game = HeadlessGame.At(SceneNames.Loading);
        // Raises the host's event for a failed frame directly, and the step lets the game react.
        void Fail() => game.Do(host => host.FrameFailed.Raise(new InvalidOperationException())).Step();

        // The failure comes while this change of scene is under way, and the main menu must win
        // over its destination.
        game.App.LoadScene(SceneNames.CartInstall);
        Fail();
        Assert.Equal(SceneNames.MainMenu, game.Wait(1).SceneName);
        Assert.Contains("went wrong", game.Alert);

        Fail();
        // The menu is not reloaded by itself, which could fail again without end. It stays
        // destroyed until the player closes the alert, and then a live one takes its place.
        Assert.True(game.Host.Scenes.Current!.IsDestroyed);
        Assert.Null(game.Click("SecondaryButton").Step().Alert);
        Assert.True(game.Host.Scenes.Current.IsLive);
    }

    [Fact]
    public void Two_games_in_one_process_keep_to_themselves()
    {
        using var first = HeadlessGame.AtMainMenu();
        using var second = HeadlessGame.AtMainMenu(HeadlessOptions.Portrait);

        // The static instances are read inside the first game's Do, although the second game was
        // started later, and must still lead to the first.
        first.Do(_ => AppManager.Instance.ShowAlert(HXManager.Instance.DataFolderPath));

        Assert.Null(second.Alert);
        Assert.Equal(first.DataFolder, first.Alert);
        Assert.NotEqual(first.App.IsLandscape, second.App.IsLandscape);
    }

    [Fact]
    public void A_minimap_loads_only_if_it_is_a_picture_inside_the_minimap_folder()
    {
        using var game = new HeadlessGame();
        using var picture = Pictures.Draw(new SKSizeI(8, 4), canvas => canvas.Clear(SKColors.Teal));
        game.Storage.SavePlayerMinimap("Good", picture.ToPng());
        game.Storage.SavePlayerMinimap("Damaged", [1, 2, 3]);
        game.Storage.SavePlayerMinimap("Empty", []);
        // With this folder in place, the last id below leads through "Minimap_" and up twice to
        // Outside.png. That picture is valid, so it can be refused only for where it lies.
        Directory.CreateDirectory(game.Storage.GetPlayerMinimapFolder() + "Minimap_");
        picture.SavePng(game.Storage.GetPlayerMinimapFolder() + "../Outside.png");

        // The sprite is centred on its origin: 8 by 4 pixels reach from -4 to 4 and from -2 to 2.
        Assert.Equal(new SKRect(-4, -2, 4, 2), SpriteAtlasManager.LoadMinimapSprite("Good")?.Bounds);
        Assert.All(
            ["Missing", "Damaged", "Empty", "/../../Outside"],
            id => Assert.Null(SpriteAtlasManager.LoadMinimapSprite(id)));
    }
}
