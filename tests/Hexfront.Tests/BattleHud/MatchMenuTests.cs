/*
 * Drives the box button, the menu behind it and the options, including ending a turn,
 * surrendering, changing speed and restarting a mission. Most tests tap open ground, which offers
 * the button, then press through by widget name and read labels or match state. The button changes
 * its meaning with the state of the menu, so the order of presses matters. Restart tests hold on
 * to the old battle view, because the driver's Game and View move on to the new attempt.
 */
using Hexfront.App;
using Hexfront.Battle.Contracts;
using Hexfront.BattleHud;
using Hexfront.BattleHud.Controls;
using Hexfront.Engine.Widgets;
using Hexfront.Model.Board;
using Hexfront.Model.Pieces;
using Hexfront.Model.Records;
using Hexfront.Testing;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Tests.BattleHud;

public sealed class MatchMenuTests
{
    const string Duel = "rH1 . . . . . . . . . . bH2";

    static readonly HXTileCoordinate OpenGround = (5, 0);

    [Fact]
    public void The_box_button_opens_the_menu_and_then_ends_one_turn()
    {
        using var battle = BattleDriver.On(Duel).Settle();

        Assert.False(battle.Shows("BoxMenuButton"));
        battle.Tap(OpenGround).Click("BoxMenuButton");
        Assert.Equal(("END TURN", true), (battle.Reads("BoxMenuButton"), battle.Shows("IntelButton")));
        // A tap while the menu is open folds it away and leaves the button in place, back to
        // reading MENU.
        battle.Tap(0, 0).Settle();
        Assert.Equal(("MENU", false), (battle.Reads("BoxMenuButton"), battle.Shows("IntelButton")));

        // The first press opens the menu and the second ends red's turn. The third, made in blue's
        // turn, must open the menu again and not end that turn too, so the banner still names
        // blue.
        battle.Click("BoxMenuButton", "BoxMenuButton").WaitUntilIdle().Click("BoxMenuButton");
        Assert.Equal("Blue's turn", battle.Reads("PlayerBannerName"));
        // Two taps are needed: the first closes the menu, and the second lands on a unit, where
        // the button is not offered.
        Assert.False(battle.Tap(OpenGround).Tap(0, 0).Shows("BoxMenuButton"));
    }

    [Theory]
    [InlineData(1, true)] // a move, whose last tap finds the tile still empty
    [InlineData(2, false)] // an attack, whose last tap is on the enemy
    public void The_box_shows_the_selected_unit_and_the_order_s_last_tap_decides_whether_the_menu_is_offered(
        int target, bool offered)
    {
        using var battle = BattleDriver.On("r . b").Settle();

        Assert.False(battle.Tap(0, 0).Shows("BoxMenuButton"));
        // The first tap on the target proposes the order and the second confirms it. What that
        // second tap finds on the tile decides whether the button appears.
        Assert.Equal(offered, battle.Tap(target, 0).Tap(target, 0).WaitUntilIdle().Shows("BoxMenuButton"));
        Assert.True(battle.Tap(0, 0).Shows("BoxMenuButton"));
    }

    [Fact]
    public void The_replay_question_dims_the_map_the_banner_and_the_keys_alike_until_it_is_answered()
    {
        using var battle = BattleDriver.On(Duel).Settle();
        string[] controls = ["NextButton", "UndoButton", "DayMoneyText"];
        // ToArray takes the measurements now. Left lazy, they would be made after the question is
        // up, and the dimmed controls would be compared with themselves.
        var lit = controls.Select(control => Brightness(battle, control)).ToArray();

        battle.View.Probe.Hud.ShowReplayAlert();
        var dimmed = battle.Wait(0.85f).App;
        // Dimmed means at most 60 per cent of the control's earlier brightness, which leaves room
        // for text and icons that darken differently.
        Assert.All(controls.Zip(lit), control => Assert.InRange(Brightness(battle, control.First), 0, control.Second * 0.6));

        dimmed.Click("ReplayAlert/LeftButton").Wait(0.85f);
        // The tolerance is 1 on a scale that runs to 765, so the controls must return to
        // practically the same colours.
        Assert.All(controls.Zip(lit), control => Assert.Equal(control.Second, Brightness(battle, control.First), 1.0));
    }

    [Fact]
    public void Nobody_ends_or_surrenders_a_computer_s_turn()
    {
        using var battle = BattleDriver.On(
            Duel, config => config.PlayerConfigs.ToList().ForEach(slot => slot.PlayerType = HXPlayerType.CPU));

        // The board has a single row, so (5, 2) is beyond it; the menu has to be reachable from
        // there too.
        battle.Tap(5, 2).Click("BoxMenuButton", "OptionsButton");

        // With the options open the button reads BACK, and in a match between computers it leads
        // out to the main menu.
        Assert.Equal("BACK", battle.Reads("BoxMenuButton"));
        Assert.False(battle.App.Find<Button>("QuitMatchButton").Enabled);
        battle.App.Click("BoxMenuButton").WaitForScene(SceneNames.MainMenu);
    }

    /// <summary>
    /// With two players a surrender leaves one and ends the match; with orange as a third it goes
    /// on, and the saved game must stay.
    /// </summary>
    [Theory]
    [InlineData("rH1 . . . . . bH2", false)]
    [InlineData("rH1 . . . . . bH2 oH3", true)]
    public void A_surrender_deletes_the_saved_game_only_if_it_ends_the_match(string board, bool goesOn)
    {
        using var battle = BattleDriver.On(board).OpenMenu(OpenGround).Click("OptionsButton", "QuitMatchButton");
        Assert.Equal("Surrender game?", battle.App.Alert);
        // The secondary button declines the question, so red must still be in the match before the
        // surrender is made in earnest.
        Assert.True(battle.Click("SecondaryButton").Game.GamePlayers[0].IsActive);

        battle.Click("QuitMatchButton", "PrimaryButton");

        Assert.Equal("RED|ELIMINATED|: DAY 1", battle.Reads("TurnBanner"));
        Assert.Equal(goesOn, battle.WaitUntilIdle().View.IsActiveGame);
        Assert.Equal(goesOn ? 1 : 0, battle.App.Storage.GetLocalGamesList().Count);

        // A finished match offers no undo.
        Assert.Equal(goesOn, battle.Settle().Shows("UndoButton"));
    }

    [Fact]
    public void The_game_speed_goes_round_and_hurries_the_turn_banner()
    {
        using var battle = BattleDriver.On(Duel).OpenMenu(OpenGround).Click("OptionsButton");
        Assert.False(battle.Shows("RestartMissionButton") || battle.Shows("VictoryButton"));

        var banner = battle.App.Find<HudLayout>().TurnBanner;
        // Play starts at normal speed, so three presses go through the other speeds and back to 1.
        foreach (var speed in new[] { 1.5f, 2, 1 })
        {
            Assert.Equal($"{speed}X GAME SPEED", battle.Click("GameSpeedButton").Reads("GameSpeedButton"));
            var start = battle.App.Host.Time;
            battle.View.Probe.Hud.ShowTurnStartAnimation(battle.Game.CurrentPlayer);
            // The banner lasts 1.65 seconds at normal speed, hence 1.1 at 1.5X and 0.825 at 2X.
            // Time is read from the host's clock, and the tolerance allows for the length of a
            // frame.
            Assert.Equal(1.65 / speed, battle.App.WaitUntil(() => !banner.Active).Host.Time - start, tolerance: 0.05);
        }
    }

    [Fact]
    public void A_restarted_mission_forgets_its_saved_game()
    {
        using var battle = new BattleDriver(HeadlessGame.AtMainMenu());
        battle.App.Storage.LoadGameSceneWithMission(
            new HXMission("Drill", 1, MapCategory.Classic, MissionCategory.Player) { MapId = "DefaultMap" });
        battle.App.WaitForScene(SceneNames.Game);
        // Ending a turn first takes the mission to day 2, so that a restart which picked up the
        // saved game would be told apart from a fresh one on day 1.
        Assert.Equal(2, battle.WaitUntilIdle().EndTurn().Game.Day);

        var abandoned = battle.OpenMenu((6, 5)).Click("OptionsButton", "RestartMissionButton").View;
        // The old view has to be gone before battle.Game is read, or the day would come from the
        // abandoned attempt.
        battle.App.Click("PrimaryButton").WaitUntil(() => abandoned.IsDestroyed);

        Assert.Equal(1, battle.Game.Day);
    }

    [Fact]
    public void A_turn_that_ends_while_its_mission_restarts_leaves_the_new_attempt_alone()
    {
        using var battle = new BattleDriver(HeadlessGame.AtMainMenu());
        var mission = new HXMission("Drill", 1, MapCategory.Classic, MissionCategory.Player) { MapId = "DefaultMap" };
        battle.App.Storage.LoadGameSceneWithMission(mission);
        battle.App.WaitForScene(SceneNames.Game);
        var abandoned = battle.WaitUntilIdle().OpenMenu((6, 5)).Click("OptionsButton", "RestartMissionButton").View;

        // No settling here: the old view must still be alive when its turn ends on the next line.
        // Its own match moves on to turn 2, but it must not write a mission file that the new
        // attempt would then resume.
        battle.App.Click("PrimaryButton");
        abandoned.EndTurnForPlayerEvent(abandoned.ActivePlayer);

        Assert.Equal(2, abandoned.Game.TurnNumber);
        Assert.False(battle.App.Storage.DoesMissionFileExist(mission.GetMissionId()));
    }

    /// <summary>
    /// x picks what is tapped: 0 the headquarters, 1 the builder, 2 open ground, where the further
    /// clicks open the menu and the intel screen.
    /// </summary>
    [Theory]
    [InlineData(0, "PowerMenu")]
    [InlineData(1, "BuyMenu")]
    [InlineData(2, "IntelButton", "BoxMenuButton")]
    [InlineData(2, "IntelScreen", "BoxMenuButton", "IntelButton")]
    public void An_open_panel_follows_a_turn_of_the_screen_and_keeps_clear_of_a_notch(
        int x, string panel, params string[] clicks)
    {
        using var battle = BattleDriver.On("H1 Y1 . r bH2", options: HeadlessOptions.Phone).Tap(x, 0).Click(clicks);
        // The edges are left, top, right and bottom. On the upright screen of 750 by 1624 this
        // keeps 88 pixels free at the top and 68 at the bottom.
        var safeArea = new SKRectI(0, 88, 750, 1556);

        battle.App.Do(host => host.Resize(750, 1624, safeArea)).Wait(1);

        Assert.Empty(battle.App.LayoutFaults());
        Assert.True(((SKRect)safeArea).Contains(battle.App.Find<Widget>(panel).ScreenBounds));
    }

    [Fact]
    public void The_save_mark_spins_until_it_has_a_result_and_goes_with_the_next_change_of_state()
    {
        var state = new BattleState();
        using var game = HeadlessGame.Showing(() => new BoxMenuButton(state, () => HXPlayerColor.Red, () => { }));
        state.BoxMenu.Value = HXBoxMenuState.EndingTurn;
        var mark = game.Wait(0.5f).Find<Icon>("SaveMark");
        // A quarter turn after half a second, which is a rate of 180 degrees a second.
        Assert.Equal(90, mark.Rotation, tolerance: 5);

        state.Save.Value = TurnSave.Refused;
        // Setting the state it already has is no change, so the mark must stay and show its
        // result, upright again. The move to DefaultMenu below is what removes it.
        state.BoxMenu.Value = HXBoxMenuState.EndingTurn;
        Assert.True(game.Wait(0.5f).IsShown("SaveMark"));
        Assert.Equal(("Save_Error", 0), (mark.SpriteName, mark.Rotation));

        state.BoxMenu.Value = HXBoxMenuState.DefaultMenu;
        Assert.False(game.IsShown("SaveMark"));
    }

    /// <summary>The mean of the summed colours of a widget's pixels.</summary>
    static double Brightness(BattleDriver battle, string widget)
    {
        // Screen bounds may be fractional, so they are rounded to whole pixels. The widget must
        // cover at least one, because Average throws on an empty sequence.
        var bounds = SKRectI.Round(battle.App.Find<Widget>(widget).ScreenBounds);
        using var picture = battle.App.Host.Capture();
        using var pixels = SKBitmap.FromImage(picture);
        // Walks the columns and, within them, the rows. Red, green and blue are added without
        // weighting, so the result runs from 0 for black to 765 for white.
        return Enumerable.Range(bounds.Left, bounds.Width)
            .SelectMany(_ => Enumerable.Range(bounds.Top, bounds.Height), (x, y) => pixels.GetPixel(x, y))
            .Average(pixel => pixel.Red + pixel.Green + pixel.Blue);
    }
}
