/*
 * Walks the main menu's panels and checks where each way leads, what it refuses and what it leaves
 * behind in storage, settings and files. Most tests start from HeadlessGame.AtMainMenu and click
 * widgets by name, while the refusals jump to a panel with ShowPanel. A refusal is checked as a
 * whole: the alert, the scene and the panel must all be as expected, so that a message shown on
 * the way to another scene would not pass.
 */
using Hexfront.App;
using Hexfront.App.Startup;
using Hexfront.Engine.Platform;
using Hexfront.Frontend.MainMenu;
using Hexfront.Model.Records;
using Hexfront.Model.Rules;
using Hexfront.Online.Service;
using Hexfront.Testing;
using Hexfront.Ui;

namespace Hexfront.Tests.Frontend;

public sealed class MainMenuTests
{
    const string AccountRequired = "Account required for multiplayer!";

    /// <summary>
    /// The row for the map editor also opens the options and leaves them again, so it covers the
    /// way back to the first panel.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Campaign, "SinglePlayerButton", "CampaignButton")]
    [InlineData(SceneNames.ChallengeMap, "SinglePlayerButton", "ChallengeButton")]
    [InlineData(SceneNames.MapPicker, "VersusModeButton", "LocalButton")]
    [InlineData(SceneNames.MapEditor, "OptionsButton", "OptionsBackButton", "MapEditorButton")]
    [InlineData(SceneNames.CartInstall, "OptionsButton", "CartInstallButton")]
    public void Every_offline_way_to_play_opens_without_a_server(string scene, params string[] clicks)
    {
        using var game = HeadlessGame.AtMainMenu();

        // Clicks the names in order. The running value is ignored because each click acts on the
        // same game.
        clicks.Aggregate(game, (_, name) => game.Click(name)).WaitForScene(scene);

        Assert.Null(game.Alert);
    }

    [Fact]
    public void A_local_game_starts_from_a_clean_config_whatever_is_clicked_during_the_fade()
    {
        using var game = new HeadlessGame();
        // Play mode, powers and new game are set to the opposite of what a fresh local game has,
        // so anything left over shows up in the comparison below.
        game.Storage.GC = new HXGameConfig { PlayMode = HXPlayMode.Online, Powers = false, NewGame = false };
        game.Load(SceneNames.MainMenu).Click("VersusModeButton");
        // The position is taken while the button can still be aimed at, and clicked later by raw
        // coordinates during the fade. Had that click been obeyed, it would have asked for an
        // account, so the missing alert shows that it was ignored.
        var other = game.Host.Aim("CustomGameButton");

        game.Click("LocalButton").Do(host => host.Click(other)).WaitForScene(SceneNames.MapPicker);

        var config = game.Storage.GC;
        Assert.Null(game.Alert);
        Assert.Equal(
            (HXPlayMode.Local, true, 0, false, true),
            (config.PlayMode, config.NewGame, config.PlayerCount, config.FogOfWar, config.Powers));
    }

    [Theory]
    [InlineData(MainMenuSceneView.PlayMode, "OnlineButton")]
    [InlineData(MainMenuSceneView.CustomGameType, "CustomGameButton")]
    [InlineData(MainMenuSceneView.CustomGameType, "AutoGameButton")]
    [InlineData(MainMenuSceneView.AutoMatchType, "AutoMatch5Button")]
    public void Online_play_needs_an_account(MainMenuSceneView panel, string button)
    {
        using var game = HeadlessGame.AtMainMenu();
        var menu = game.Find<MainMenuScene>();
        menu.ShowPanel(panel, inward: true);

        // The second of waiting gives a wrongly started change of scene time to show.
        game.Click(button).Wait(1);

        Assert.Equal((AccountRequired, SceneNames.MainMenu, panel), (game.Alert, game.SceneName, menu.CurrentPanel));
        Assert.Equal(HXPlayMode.Local, game.Storage.GC.PlayMode);
    }

    [Fact]
    public void Online_play_needs_a_build_that_the_server_still_takes()
    {
        // The server demands a version above that of this build. Ann is signed in as well, so that
        // the missing account cannot be the reason for the refusal.
        using var newer = new TestServer(new() { Settings = ["--RequiredMultiplayerVersion=42"] });
        using var game = HeadlessGame.AtMainMenu(newer.ForGame());
        game.SignIn(Blocking.On(() => newer.RegisterAsync("Ann")));
        var menu = game.Find<MainMenuScene>();

        (MainMenuSceneView Panel, string Button)[] buttons =
        [
            (MainMenuSceneView.PlayMode, "OnlineButton"),
            (MainMenuSceneView.CustomGameType, "CustomGameButton"),
            (MainMenuSceneView.AutoMatchType, "AutoMatch5Button"),
        ];

        Assert.All(buttons, entry =>
        {
            menu.ShowPanel(entry.Panel, inward: true);
            game.Click(entry.Button).Wait(1);
            Assert.Equal(
                ("Update required for online play.", SceneNames.MainMenu, entry.Panel),
                (game.Alert, game.SceneName, menu.CurrentPanel));
            // Closes the alert, so the next entry has to raise its own and cannot pass on the old
            // one.
            game.Click("SecondaryButton");
        });
    }

    [Fact]
    public void The_audio_switches_act_at_once_and_are_remembered()
    {
        using var game = HeadlessGame.AtMainMenu().Click("OptionsButton");
        Assert.Equal((true, true), Switches());

        game.Click("MusicToggle").Click("SFXToggle");
        // Both volumes are 0 by now, yet the last sound asked for is still the one for switching
        // off.
        var farewell = game.Host.PlayedSounds[^1];
        Assert.Equal((nameof(SoundEffect.UI_BACK), (0f, 0f)), (farewell.Clip.Name, Volumes()));
        // Loading the scene again builds new switches, which must take their state from the stored
        // settings.
        game.Load(SceneNames.MainMenu);
        Assert.Equal((false, false), Switches());

        game.Click("OptionsButton").Click("MusicToggle").Click("SFXToggle");
        Assert.Equal((0.1f, 0.1f), Volumes());
        // The confirming sound has to be audible, which holds only if the volume is raised before
        // the sound is played.
        Assert.True(game.Host.PlayedSounds[^1] is { Clip.Name: nameof(SoundEffect.UI_CONFIRM), Volume: > 0 });

        (bool, bool) Switches() =>
            (game.Find<Toggle>("MusicToggle").IsOn, game.Find<Toggle>("SFXToggle").IsOn);

        (float, float) Volumes() => (
            game.Host.Settings.GetFloat(HXAudioManager.MusicVolumeSetting, -1),
            game.Host.Settings.GetFloat(HXAudioManager.SfxVolumeSetting, -1));
    }

    [Fact]
    public void The_campaign_reset_asks_first_and_spares_all_that_is_not_the_campaign()
    {
        using var game = HeadlessGame.AtMainMenu();
        // The mission saves of the campaign and of other modes share a folder, so the reset has to
        // choose by file name and cannot empty the folder.
        string[] doomed =
            ["Config/CampaignMissionsSave.json", "Config/Triggers/Any.json", "Games/Missions/Campaign-1-1.hxgame"];
        string[] spared =
            ["Config/PuzzleMissionsSave.json", "Games/Missions/Skirmish-1-1.hxgame", "Games/Local/1.hxgame"];
        foreach (var file in doomed.Concat(spared))
        {
            // WriteAllText creates no folders, so this relies on the running game having made them
            // already.
            File.WriteAllText(Path.Combine(game.DataFolder, file), "{}");
        }

        var settings = game.Host.Settings;
        settings.SetInt(LoadingScene.CartInstallCompleteKey, 1);

        game.Click("OptionsButton").Click("ResetButton");
        Assert.Equal("Reset campaign progress?", game.Alert);
        game.Click("SecondaryButton");
        // Cancelling must leave each file in place. The helper keeps the order of the two lists,
        // so they can be compared directly.
        Assert.Equal([.. doomed, .. spared], Remaining());

        game.Click("ResetButton").Click("PrimaryButton");
        Assert.Equal(spared, Remaining());
        // The reset also forgets that the cartridge was installed, which is why the setting was
        // written beforehand.
        Assert.False(settings.Has(LoadingScene.CartInstallCompleteKey));
        Assert.Equal(1, settings.GetInt("AlphaCampaignReset", 0));

        string[] Remaining() =>
            [.. doomed.Concat(spared).Where(file => File.Exists(Path.Combine(game.DataFolder, file)))];
    }

    [Fact]
    public void A_desktop_can_go_full_screen_and_exit_and_a_phone_cannot()
    {
        string[] controls = ["MusicToggle", "FullscreenToggle", "ExitGameButton"];
        using (var phone = HeadlessGame.AtMainMenu(HeadlessOptions.Phone).Click("OptionsButton").Wait(1))
        {
            // The music switch is in the list to prove that the options are open. Without it, a
            // panel that never appeared would pass as a phone without the other two controls.
            Assert.Equal(["MusicToggle"], controls.Where(phone.IsShown));
        }

        using var game = HeadlessGame.AtMainMenu().Click("OptionsButton").Click("FullscreenToggle");
        Assert.True(game.Host.IsFullScreen);
        game.Click("ExitGameButton");
        // The first click only asks. The host starts quitting once the question is confirmed.
        Assert.Equal(("Are you sure you want to exit Hexfront?", false), (game.Alert, game.Host.IsQuitting));
        Assert.True(game.Click("PrimaryButton").Host.IsQuitting);
    }

    [Fact]
    public void The_credits_take_the_place_of_the_menu_until_they_are_left()
    {
        using var game = HeadlessGame.AtMainMenu().Click("OptionsButton").Click("CreditsButton").Wait(2);
        // The button that opened the credits must be hidden while they are shown, so the two do
        // not overlap.
        Assert.Equal((true, false), (game.IsShown("CreditsThankYou"), game.IsShown("CreditsButton")));

        game.Click("CreditsBackButton").Click("OptionsBackButton");
        Assert.False(game.IsShown("CreditsThankYou"));
    }

    [Fact]
    public void The_chat_button_is_there_only_when_it_leads_somewhere()
    {
        using (var without = HeadlessGame.AtMainMenu())
        {
            Assert.False(without.IsShown("DiscordButton"));
        }

        // The with expression copies the loaded settings and changes only the chat address, which
        // is what makes the button appear.
        var settings = OnlineSettings.Load() with { CommunityChat = new Uri("https://chat.example/hexfront") };
        using var game = HeadlessGame.AtMainMenu(new HeadlessOptions { App = new() { Online = settings } });

        Assert.Equal(["https://chat.example/hexfront"], game.Click("DiscordButton").Host.OpenedUrls);
        // One more button changes the menu's layout, so the result is checked for faults after it
        // has settled.
        Assert.Empty(game.Wait(1).LayoutFaults());
    }
}
