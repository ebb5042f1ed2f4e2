/*
 * Plays the campaign map in a headless game: its stories, mission selection, medals, camera and
 * credits. WinCampaign and Finish write results into storage first, then loading the scene makes
 * the map react to them. Visit loads the scene and reports the conversation it opens with,
 * Selected tells which mission is chosen, and Click hits a mission through the current camera.
 * Stories are told once, so the order of visits within a test matters: a second Visit is expected
 * to return null.
 */
using System.Numerics;
using Hexfront.App;
using Hexfront.Engine.Drawing;
using Hexfront.Engine.Input;
using Hexfront.Engine.Platform;
using Hexfront.Engine.Widgets;
using Hexfront.Frontend.Campaign;
using Hexfront.Model.Events;
using Hexfront.Model.Pieces;
using Hexfront.Model.Records;
using Hexfront.Testing;
using Hexfront.Testing.Missions;
using Hexfront.Ui;

namespace Hexfront.Tests.Frontend;

public sealed class CampaignTests : IDisposable
{
    /// <summary>
    /// Lies within the silver range, which the medal test below shows to reach from 150 to 224.
    /// </summary>
    const int Silver = 200;

    readonly HeadlessGame game = new();

    /// <summary>
    /// Looked up at each use, because loading the campaign again replaces the scene.
    /// </summary>
    CampaignScene Scene => game.Find<CampaignScene>();

    CampaignMap Map => Scene.Map;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_visit_opens_with_the_story_and_the_first_mission()
    {
        Assert.Equal(CampaignStory.Introduction, Visit());
        // The mission cannot be started while the story is being told.
        Assert.False(game.IsShown("ForwardButton"));

        game.SkipDialogue().Wait(1);
        Assert.Equal("Campaign-1-1", Selected());
        Assert.Equal(("00 00 00 00", 0), (game.MedalCounts(), game.Find<ProgressBar>().FillAmount));
        // Of the five sectors, the first is open before anything has been won.
        Assert.Equal([true, false, false, false, false], Map.Sectors.Select(sector => sector.IsUnlocked));
        Assert.Null(Visit());
        game.Click("BackButton").WaitForScene(SceneNames.MainMenu);
    }

    [Fact]
    public void A_tap_too_many_after_the_story_does_not_hold_the_map_out_of_place()
    {
        // The resting place of the camera, read on a visit before the win whose story is told
        // below.
        var home = game.WinCampaign().Load(SceneNames.Campaign).Find<Camera>("MainCamera").Position;
        game.Finish("Campaign-1-1", Silver).Load(SceneNames.Campaign);
        while (game.App.DialogManager.Active)
        {
            game.Do(host => host.Click(Vector2.One));
        }

        // Pressed and not released: the held pointer, half a second long, must not keep the camera
        // from returning to its resting place.
        game.Do(host => host.Press(Vector2.One)).Wait(0.5f);

        Assert.Equal(home.X, game.Find<Camera>("MainCamera").Position.X, tolerance: 0.01f);
    }

    [Fact]
    public void Winning_a_mission_leads_back_to_the_map_with_a_medal_its_story_and_the_next_sector()
    {
        // Three wins make Campaign-1-4 the next mission, the last of the first sector, so winning
        // it should open the second.
        game.WinCampaign(Silver, Silver, Silver).Load(SceneNames.Campaign);
        var battle = new BattleDriver(game.Click("ForwardButton").WaitForScene(SceneNames.Game));
        Assert.Equal("Campaign-1-4", battle.Game.GameId);
        // Dialogue can keep the battle from becoming idle, so it is skipped and the wait repeated
        // until the view is idle.
        while (!battle.WaitUntilIdle().View.IsIdle)
        {
            game.SkipDialogue();
        }

        battle.View.VictoryTest();
        // The limit of 600 on the host's time ends the loop if the button fails to appear; the
        // click below would then be the step that fails.
        while (!game.IsShown("EndGameConfirmButton") && game.Host.Time < 600)
        {
            game.SkipDialogue().Step();
        }

        game.Click("EndGameConfirmButton").WaitForScene(SceneNames.Campaign).Wait(1);

        Assert.Equal(DialogEntry.Line49, game.App.DialogManager.CurrentDialog);
        game.SkipDialogue();
        Assert.Equal(("Campaign-2-1", true), (Selected(), Map.Sectors[1] is { IsUnlocked: true, IsHighlighted: true }));
        Assert.NotNull(Map.MissionViews[3].Medal);
        // The story was told on the return from battle and must not be repeated.
        Assert.Null(Visit());
    }

    [Fact]
    public void Medals_follow_the_totals_and_fill_the_bar()
    {
        // The scores sit on both sides of the medal limits: silver starts at 150, gold at 225 and
        // platinum at 275. The seventh mission is lost with 300 points and so earns nothing.
        game.WinCampaign(149, 150, 224, 225, 274, 275).Finish("Campaign-2-3", 300, HXPlayerGameOutcome.Lost);
        Assert.Null(Visit());

        Assert.Equal(
            ["Bronze", "Silver", "Silver", "Gold", "Gold", "Platinum", null, null],
            Map.MissionViews.Take(8).Select(view => view.Medal?.Replace("Mission_", "")));
        // Bronze counts 1, silver 2, gold 3 and platinum 4, so the bar holds 1 + 2 × 2 + 2 × 3 + 4
        // = 15 points. The 80 is four points for each of twenty missions.
        Assert.Equal(("01 02 02 01", 15 / 80f), (game.MedalCounts(), game.Find<ProgressBar>().FillAmount));
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1080, 1920)]
    [InlineData(1024, 768)]
    public void Every_mission_reached_can_be_clicked_and_none_beyond(int width, int height)
    {
        // Eighteen wins with different scores, 100 to 117, let the score label show which mission
        // was really selected. The nineteenth mission is then the next one to play.
        game.WinCampaign(Enumerable.Range(100, 18)).Load(SceneNames.Campaign).Resize(width, height).Step();

        foreach (var view in Map.MissionViews.Take(19))
        {
            Click(view);
            Assert.Equal(view.Mission!.GetMissionId(), Selected());
            Assert.Equal($"{view.Mission.Score.TotalScore}", game.Find<Label>("MissionScoreTotal").Text);
        }

        // The twentieth mission is still locked, so the click must leave the nineteenth,
        // Campaign-5-3, selected.
        Click(Map.MissionViews[19]);
        Assert.Equal("Campaign-5-3", Selected());
    }

    [Theory]
    [InlineData(0, 19)]
    [InlineData(19, 0)]
    public void An_upright_phone_opens_on_the_next_mission_and_the_far_end_can_be_dragged_in(int next, int far)
    {
        // This test needs an upright screen from the start and therefore uses its own game, not
        // the shared one.
        using var phone = new HeadlessGame(HeadlessOptions.UprightPhone);
        phone.WinCampaign(Enumerable.Repeat(Silver, next)).Load(SceneNames.Campaign).Step();
        var window = phone.Find<Widget>("MapWindow").ScreenBounds;
        Assert.Equal((true, false), (IsInView(next), IsInView(far)));

        // The drag runs straight along the left edge of the window, from the middle to the bottom
        // to bring in the last mission, or to the top to bring in the first.
        var grip = new Vector2(window.Left, window.MidY);
        phone.Do(host => host.Drag(grip, grip with { Y = far > next ? window.Bottom : window.Top }));
        Assert.True(IsInView(far));

        // Projects the mission through the camera as it stands at the call, so the answer changes
        // after the drag although the window rectangle stays the same.
        bool IsInView(int index)
        {
            var place = phone.Find<CampaignMap>().MissionViews[index].WorldPosition;
            var pixel = phone.Find<Camera>("MainCamera").WorldToScreen(place);
            return window.Contains(pixel.X, pixel.Y);
        }
    }

    [Fact]
    public void A_win_without_a_story_is_not_marked_and_two_stories_are_told_in_turn()
    {
        // Three missions are finished since the last visit: 1-4 and 2-2 have a story to tell, 2-1
        // has none.
        game.WinCampaign(Silver, Silver, Silver)
            .Finish("Campaign-1-4", Silver).Finish("Campaign-2-1", Silver).Finish("Campaign-2-2", Silver);
        Assert.Equal(DialogEntry.Line49, Visit());
        // A click on a mission during the talk; the selection checked at the end must still be
        // Campaign-2-3.
        Click(Map.MissionViews[0]);
        while (game.App.DialogManager.CurrentDialog != DialogEntry.Line80)
        {
            game.Click("Dialogue").Wait(0.3f);
        }

        Assert.False(game.IsShown("ForwardButton"));

        game.SkipDialogue().Wait(1);
        Assert.Equal(("Campaign-2-3", true), (Selected(), game.IsShown("ForwardButton")));
        // The slice covers 1-4, 2-1 and 2-2. Completed is set for the two whose stories were told
        // and stays false for 2-1, although it was won.
        Assert.Equal(
            [true, false, true],
            game.Storage.GetMissionsForCategory(MissionCategory.Campaign)[3..6].Select(mission => mission.Completed));
    }

    [Fact]
    public void The_last_win_ends_in_the_credits_whose_button_brings_the_map_back()
    {
        game.WinCampaign(Enumerable.Repeat(Silver, 19)).Finish("Campaign-5-4", 300);
        Assert.Equal(CampaignStory.Finale, Visit());

        game.SkipDialogue().Wait(3).Resize(1080, 1920);
        // The credits lie beside the map, and even after the screen has turned upright no part of
        // the map may show.
        Assert.False(game.Find<Camera>("MainCamera").View.Overlaps(Map.Bounds));

        game.Click("CreditsBackButton").Wait(1);
        Assert.Equal("Mission_Platinum", Map.MissionViews[^1].Medal);
        Click(Map.MissionViews[0]);
        Assert.Equal(("Campaign-1-1", true), (Selected(), game.IsShown("ForwardButton")));
    }

    [Fact]
    public void The_map_zooms_between_one_and_eight()
    {
        Visit();
        var camera = game.SkipDialogue().Wait(1).Find<Camera>("MainCamera");
        var middle = new Vector2(960, 540);

        // Size is the extent of the view: scrolling up by far more than needed stops at 1, the
        // closest, and scrolling down stops at 8.
        Assert.Equal(1, game.Do(host => host.Scroll(middle, 100)).Step().Find<Camera>("MainCamera").Size);
        Assert.Equal(8, game.Do(host => host.Scroll(middle, -100)).Step().Find<Camera>("MainCamera").Size);
        Assert.Same(camera, game.Find<Camera>("MainCamera"));
    }

    [Fact]
    public void W_a_s_and_d_pan_the_map()
    {
        Visit();
        var camera = game.SkipDialogue().Wait(1).Find<Camera>("MainCamera");
        var before = camera.Position;

        // Both keys go down and stay down for half a second, so the camera must move right and up
        // at the same time.
        game.Do(host => host.Send(new InputEvent.KeyChanged(Key.D, IsDown: true), new InputEvent.KeyChanged(Key.W, IsDown: true))).Wait(0.5f);

        Assert.True(camera.Position.X > before.X + 1 && camera.Position.Y > before.Y + 1);
    }

    /// <summary>Opens the map, and returns the conversation that starts, if one does.</summary>
    DialogEntry? Visit() =>
        game.Load(SceneNames.Campaign).Wait(1).App.DialogManager is { Active: true } talk ? talk.CurrentDialog : null;

    /// <summary>
    /// Null while no mission is selected.
    /// </summary>
    string? Selected() => Scene.SelectedMission?.GetMissionId();

    /// <summary>
    /// The pixel is computed from the camera at the time of the click, so it stays right after a
    /// pan, zoom or resize. The mission has to be within the visible part of the map.
    /// </summary>
    void Click(MissionView view) =>
        game.Do(host => host.Click(game.Find<Camera>("MainCamera").WorldToScreen(view.WorldPosition)));
}
