/*
 * Takes a signed-in player through the tag hubs: their map pictures, posted turns, leaderboards
 * and matchmaking. The constructor leaves the game at the tag screen, from which a test enters a
 * hub by its match type. Tests that need a post or a ranking call PlayMatch first, since it puts a
 * match between two other players on the server before the hub is opened. What the spectator must
 * not send is checked through the request log of the server's probe.
 */
using Hexfront.App;
using Hexfront.Engine.Platform;
using Hexfront.Engine.Widgets;
using Hexfront.Frontend.Maps;
using Hexfront.Model.Maps;
using Hexfront.Model.Pieces;
using Hexfront.Model.Records;
using Hexfront.Online.Tags;
using Hexfront.Testing;

namespace Hexfront.Tests.Online;

public sealed class TagHubTests : OnlineTest
{
    public TagHubTests() => Game.Load(SceneNames.MainMenu).SignIn(Ann).ToTagScreen();

    [Fact]
    public void Every_hub_of_a_fresh_server_shows_pictures_of_its_maps()
    {
        foreach (var tag in MatchTag.All)
        {
            Game.EnterHub(tag.Type).AwaitMinimaps();
            Assert.Contains(Game.All<MinimapView>(), view => view.Picture is not null);
            // The next pass enters its hub from the tag screen, so the loop has to return there.
            Game.Click("BackButton").WaitForScene(SceneNames.TagMatchScreen);
        }
    }

    /// <summary>
    /// Looks in the minimaps folder beside the running tests for one PNG per official map id, and
    /// names the tool to run if one is missing.
    /// </summary>
    [Fact]
    public void The_server_has_a_picture_of_every_official_map() => Assert.All(BuiltInMaps.Official.Ids, id =>
        Assert.True(
            File.Exists(Path.Combine(AppContext.BaseDirectory, "minimaps", $"Minimap_{id}.png")),
            "Run the minimaps tool."));

    [Theory]
    [InlineData("TurnOfTheDay")]
    [InlineData("Post/PlayButton")]
    public void A_posted_turn_is_watched_by_a_spectator_who_can_change_nothing(string button)
    {
        PlayMatch(HXAutoMatchType.OneVersusOne);
        Game.EnterHub(HXAutoMatchType.OneVersusOne);
        // The price is read from the unit's data, so that a change to the gunner's cost doesn't
        // break the test.
        Assert.Contains($"Cyd - ¢{HXUnitData.For(HXUnitType.Gunner).Cost}", Game.Texts);
        Assert.Contains("Day 1 of Copper Canyon", Game.Texts);
        // PlayMatch has already caused requests of its own; the check further down skips this many
        // and sees only what the spectator caused.
        var before = Server.Probe.Requests.Count;

        var battle = new BattleDriver(Game.Click(button).AwaitScene(SceneNames.Game)).AnswerReplay(watch: true);
        Assert.Equal("Cyd", battle.View.ActivePlayer.Name);
        Assert.Null(battle.Game.GetUnitAtTile((3, 1)));
        Assert.Empty(battle.View.Mismatches());

        // Serves as the measure of change: an order or a surrender that took effect would raise
        // the last event id.
        var watched = battle.Game.LastEventId;
        battle.Order((4, 0), (4, 1)).Wait(11).View.SurrenderPlayer();
        Assert.Equal(watched, battle.Game.LastEventId);
        Settle();
        Assert.Empty(Server.Probe.Requests.Skip(before).Intersect(["SubmitTurn", "SurrenderMatch", "CheckForReplay"]));
        battle.Tap(1, 1).App.Click("BoxMenuButton").Click("BoxMenuButton").WaitForScene(SceneNames.MainMenu);
    }

    [Fact]
    public void A_turn_in_the_fog_earns_a_medal_but_cannot_be_watched()
    {
        PlayMatch(HXAutoMatchType.FogOneVersusOne);

        Game.EnterHub(HXAutoMatchType.FogOneVersusOne).Wait(1);
        // Clicks the spot on the screen where the turn is shown; the scene must still be the hub
        // afterwards.
        Game.Do(host => host.Click(Game.Find<Widget>("TurnOfTheDay").ScreenCenter)).Wait(1);

        Assert.True(Game.IsShown("TurnOfTheDay/Medal"));
        Assert.Empty(Game.Host.Named<Widget>("PlayButton"));
        Assert.Equal(SceneNames.TagMatchHub, Game.SceneName);
    }

    [Fact]
    public void The_leaderboards_go_round_and_each_section_has_its_own_circle_of_friends()
    {
        PlayMatch(HXAutoMatchType.Brawl);
        Game.EnterHub(HXAutoMatchType.Brawl).Click("LeaderboardButton").Wait(1);
        Assert.True(Game.IsShown("LeaderboardSection/Cyd"));

        // One click per title, so the leaderboards have to come up in this order.
        foreach (var title in (string[])["Wins This Week", "Best Turns", "Most Wins"])
        {
            Assert.Contains(title, Game.Click("LeaderboardSwitchButton").Texts);
        }

        // Cyd is no friend of Ann's and drops out of the leaderboard, while the post stays until
        // the feed's own toggle is clicked. A toggle shared by both sections would fail here.
        Game.Click("LeaderboardSection/SocialToggle");
        Assert.Empty(Game.Host.Named<Widget>("LeaderboardSection/Cyd"));
        Assert.NotEmpty(Game.Host.Named<Widget>("Post"));
        Assert.Empty(Game.Click("FeedSection/SocialToggle").Host.Named<Widget>("Post"));
    }

    [Fact]
    public void A_turn_that_arrives_while_the_hub_fades_out_is_not_opened()
    {
        PlayMatch(HXAutoMatchType.Brawl);
        var release = Server.Probe.HoldNext("GetTurnReplay");
        Game.EnterHub(HXAutoMatchType.Brawl).Click("Post/PlayButton");

        // The scene change starts while the replay is still held, and the release comes before the
        // change is awaited. The reply thus meets a hub that is on its way out, and must not load
        // a match.
        Game.App.LoadScene(SceneNames.TagMatchScreen, speed: 0.5f);
        release();
        Game.AwaitScene(SceneNames.TagMatchScreen);

        Assert.False(Online.MatchLoaded);
    }

    [Fact]
    public void Without_a_server_the_hub_stops_waiting_and_matchmaking_says_that_it_failed()
    {
        // Stopped only now, because the constructor needs the server to sign Ann in.
        Server.Stop();

        // ForwardButton brings up the question whether to start matchmaking and PrimaryButton
        // confirms it; the wait is for the alert that follows.
        Game.EnterHub(HXAutoMatchType.FFA).Click("LeaderboardSwitchButton").Click("ForwardButton")
            .Click("PrimaryButton").WaitInRealTime(() => Game.Alert is not null);

        Assert.StartsWith("Matchmaking failed.", Game.Alert);
    }

    /// <summary>Cyd, who is no friend of Ann's, destroys a gunner and beats Dee.</summary>
    void PlayMatch(HXAutoMatchType tag) => Blocking.On(async () => await SampleCommunity.PlayTagMatchAsync(
        tag, await Server.RegisterAsync("Cyd"), await Server.RegisterAsync("Dee"), HXUnitType.Gunner));
}
