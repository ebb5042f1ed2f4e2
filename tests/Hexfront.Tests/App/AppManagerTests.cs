/*
 * Plays through the app's own duties in a headless game: orientation, frame rate, scene changes,
 * alerts, credits and the developer readout. The tests start games of their own, act on them
 * through App or by clicks, and move time on with Step or Wait before they look at the result.
 * Several depend on what falls into the same frame or fade, so the order of their calls matters.
 */
using System.Numerics;
using Hexfront.App;
using Hexfront.Engine.Platform;
using Hexfront.Engine.Widgets;
using Hexfront.Testing;

namespace Hexfront.Tests.App;

public class AppManagerTests
{
    [Fact]
    public void A_square_window_is_portrait_and_the_turn_is_told_before_the_new_size()
    {
        using var game = HeadlessGame.AtMainMenu();
        List<string> told = [];
        game.App.OnOrientationChange.Listen(game.App, () => told.Add(game.App.GetOrientationName()));
        game.App.OnResolutionChange.Listen(game.App, () => told.Add("size"));

        // The list expected below leaves room for one change: neither the empty size nor 1280 by
        // 720 may raise an event, and the square raises both, orientation first.
        game.Resize(0, 0).Resize(1280, 720).Resize(1000, 1000);

        Assert.Equal(["Portrait", "size"], told);
        Assert.Equal(new Vector2(1920, 1920), Vector2.Round(game.App.CanvasSize));
    }

    [Fact]
    public void A_phone_slows_five_seconds_after_the_last_activity_and_a_desktop_never_does()
    {
        using var phone = HeadlessGame.AtMainMenu(HeadlessOptions.Phone);
        phone.App.StartLowTargetFrameRateTimer();
        // The two waits add up to six seconds since the timer began, more than its five, so the
        // rate stays at 60 only if the activity halfway put the slowing off.
        phone.Wait(3).App.SwitchToHighFramerate();
        Assert.Equal(60, phone.Wait(3).Host.TargetFrameRate);

        // Brackets the limit: still 60 after 4.9 seconds, and 30 after 5.1.
        phone.App.StartLowTargetFrameRateTimer();
        Assert.Equal(60, phone.Wait(4.9f).Host.TargetFrameRate);
        Assert.Equal(30, phone.Wait(0.2f).Host.TargetFrameRate);

        using var desktop = HeadlessGame.AtMainMenu();
        // Asks for the low rate directly, without a timer, and the desktop still keeps its 120.
        desktop.App.SwitchToLowFramerate();
        Assert.Equal(120, desktop.Host.TargetFrameRate);
    }

    [Fact]
    public void A_scene_asked_for_during_a_fade_changes_neither_the_destination_nor_its_mode()
    {
        using var game = HeadlessGame.AtMainMenu();

        game.App.LoadScene(SceneNames.Loading, SceneMode.TeamPickerInvite);
        // The step takes the game into the fade. The second request names another scene and no
        // mode, so it would show if it replaced either one.
        game.Step().App.LoadScene(SceneNames.MainMenu);

        Assert.Equal(SceneMode.TeamPickerInvite, game.WaitForScene(SceneNames.Loading).App.SceneMode);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_click_that_ends_in_the_frame_in_which_a_reply_changes_the_scene_is_dropped(bool fades)
    {
        using var game = HeadlessGame.AtMainMenu().Click("VersusModeButton");
        var host = game.Host;

        host.Press(host.Aim("LocalButton"));
        // Three is a mark set after the press. The test relies on LocalButton's click changing the
        // count, so the mark survives only if the click is dropped.
        game.Storage.GC.PlayerCount = 3;
        // Posted between press and release, so that the scene changes in the frame in which the
        // click would end. Both the fading and the instant change must drop it.
        host.Post(fades
            ? () => game.App.LoadScene(SceneNames.Campaign)
            : () => game.App.LoadSceneInstant(SceneNames.Campaign));
        host.Release();

        Assert.Equal(3, game.Storage.GC.PlayerCount);
    }

    [Fact]
    public void Alerts_outlive_the_scene_and_are_answered_from_the_front()
    {
        using var game = HeadlessGame.AtMainMenu();
        var agreed = 0;
        // The listeners add 1 and 10, so the sum tells which of them ran: 1 is right, and 11 would
        // mean that the refused alert had been agreed to as well.
        game.App.ShowAlert("Agreed").AddPrimaryButtonListener(() => agreed++);
        game.App.ShowAlert("Refused").AddPrimaryButtonListener(() => agreed += 10);
        game.App.ShowAlert("Told");
        game.Load(SceneNames.MainMenu);

        // The last alert shown is in front and has no primary button to click, and those of the
        // two behind it must not answer in its place. Closing it uncovers "Refused", then
        // "Agreed".
        Assert.Throws<InvalidOperationException>(() => game.Click("PrimaryButton"));
        Assert.Equal("Refused", game.Click("SecondaryButton").Alert);
        Assert.Equal("Agreed", game.Click("SecondaryButton").Alert);
        Assert.Null(game.Click("PrimaryButton").Alert);
        Assert.Equal(1, agreed);
        Assert.Equal((2, 1), (game.TimesPlayed(SoundEffect.UI_BACK), game.TimesPlayed(SoundEffect.UI_CONFIRM)));
    }

    [Fact]
    public void Credits_appear_part_by_part_and_an_abandoned_showing_does_not_disturb_the_next()
    {
        using var game = HeadlessGame.AtMainMenu();
        game.App.ShowCredits(1, game.App.HideCredits);
        game.Wait(4.5f);
        Assert.True(game.IsShown("CreditsThankYou"));
        Assert.False(game.IsShown("CreditsText"));

        // The first showing is left after 4.5 seconds. Had any of its steps stayed pending, they
        // would bring up a part during the 29 seconds in which the second, with its delay of 30,
        // must show nothing.
        game.Click("CreditsBackButton").App.ShowCredits(30, game.App.HideCredits);
        game.Wait(29);
        Assert.DoesNotContain(["CreditsThankYou", "CreditsIllustration", "CreditsText", "CreditsEmoji"], game.IsShown);

        var emoji = game.Wait(16).Find<Widget>("CreditsEmoji");
        var rocked = emoji.Rotation;
        Assert.NotEqual(rocked, game.Wait(0.3f).Find<Widget>("CreditsEmoji").Rotation);
        game.Click("CreditsBackButton");
        // The same widget is read again after the credits are closed: its rocking has to stop, not
        // merely go out of sight.
        rocked = emoji.Rotation;
        game.Wait(0.3f);
        Assert.Equal(rocked, emoji.Rotation);
    }

    [Fact]
    public void The_developer_readout_indents_each_line_and_tells_of_a_battle_while_one_is_shown()
    {
        var options = new HeadlessOptions { App = new() { EnableDebugPanel = true } };
        using var battle = BattleDriver.On("r . b", options: options);
        var readout = Assert.Single(
            battle.App.Step().Texts, text => text.StartsWith("\n PlayerName:", StringComparison.Ordinal));

        // Lines whose values may vary are matched by their label alone. The anchors at both ends
        // also fix the number and order of the lines.
        Assert.Matches(
            "^\n PlayerName:[^\n]*\n ActivePlayerNumber:[^\n]*"
                + "\n \\[Game\\] GameType:Custom PlayMode:Local ViewMode:Live\n LastEventId:[^\n]*"
                + "\n\\[G\\] GameState: GameInProgress CurrentPlayer: 1 ActivePlayer: 1"
                + "\n TurnMode:[^\n]*"
                + "\n TargetFrameRateAfterTimer:120 LowTargetFrameRate:120 Application.targetFrameRate 120$",
            readout);
    }
}
