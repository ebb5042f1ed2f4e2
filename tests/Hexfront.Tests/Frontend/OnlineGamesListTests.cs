/*
 * Checks the list of games on the main menu against a live test server: its order, its refreshes,
 * and what happens when replies fail, come late or belong to another account. Invitations and
 * moves are made on the server by the test players, and the menu then learns of them through a
 * refresh or a revisit. Hold and FailNext must be called before the request they are meant for,
 * and a test that never calls the action returned by Hold leaves that reply outstanding.
 */
using Hexfront.App;
using Hexfront.Backend.Contract;
using Hexfront.Engine.Widgets;
using Hexfront.Frontend.MainMenu;
using Hexfront.Frontend.Maps;
using Hexfront.Model.Records;
using Hexfront.Model.Rules;
using Hexfront.Testing;
using Hexfront.Ui;

namespace Hexfront.Tests.Frontend;

public sealed class OnlineGamesListTests : OnlineMenuTest
{
    const string ListRequest = nameof(Scripts.GetPlayerMatches);
    const string LoadRequest = nameof(Scripts.LoadMatch);

    [Fact]
    public void Matchmaking_comes_first_then_the_player_s_turns_and_a_rival_s_move_reorders_the_list()
    {
        // The first seat moves first, so this match waits for Bob and the next one for Ann.
        var theirs = Invite(Ann, Official, Bob, Ann);
        var mine = Invite(Ann, Official, Ann, Bob);
        Blocking.On(() => Ann.JoinTagAsync(HXAutoMatchType.OneVersusOne, Official));
        Game.StartLocalGames("Redwood").WaitForGames();

        // The first three rows are compared in order. The other two are sorted first, so their
        // order between themselves is left open.
        Assert.Equal(["Matching", "Your", "-", "Local", "Their"], Rows().Take(3).Concat(Rows().Skip(3).Order()));
        Assert.Equal(mine.MatchId, Games.GameButtons[1].Name);
        Assert.Equal("Match making in progress.", Game.Click(Games.GameButtons[0]).Alert);

        Blocking.On(() => Bob.PlayTurnAsync(theirs));
        // Nothing asks for a refresh here: the list has to pick up Bob's move by itself. His match
        // then goes ahead of the one already waiting for Ann, and the divider goes with the last
        // of the rival's turns.
        Game.WaitInRealTime(() => Rows().Count(row => row == "Your") == 2);
        Assert.Equal(["Matching", "Your", "Your", "Local"], Rows());
        Assert.Equal(theirs.MatchId, Games.GameButtons[1].Name);

        IEnumerable<string> Rows() => Game.Find<ListView>().Entries.Items.Select(row =>
            row is GameButton { Entry: var entry } ? (entry.Match is null ? "Local" : entry.Turn.Split(' ')[0]) : "-");
    }

    [Fact]
    public void Signing_out_leaves_the_list_able_to_refresh_and_drops_a_reply_for_the_old_account()
    {
        Invite(Ann, Official, Ann, Bob);
        // One list request is held at the server and a second refresh is asked for while it is
        // pending. The reply is let go only after the sign-out, so it arrives for an account that
        // is no longer there.
        var release = Hold(ListRequest, Games.RequestGamesRefresh);
        Games.RequestGamesRefresh();
        Online.Logout(Online.SetLoggedOutState);
        Game.WaitInRealTime(() => !Online.IsAuthenticated);
        release();

        Game.WaitForGames();
        Games.RequestGamesRefresh();
        // A load state stuck at InProgress would show that the dropped reply still blocks later
        // refreshes.
        Assert.NotEqual(HXMatchesLoadState.InProgress, Games.LoadState);
        Assert.Empty(Games.GameButtons);

        Game.SignIn(Bob).WaitForGames();
        // The same match is listed by its opponent, so Bob sees Ann. A leftover entry of the old
        // account would have named Bob.
        Assert.Equal("Ann ", Assert.Single(Games.GameButtons).Entry.Names);
    }

    [Fact]
    public void Local_games_are_there_and_open_while_the_server_is_silent_or_failing()
    {
        Game.StartLocalGames("Redwood").WaitForGames();
        FailNext(ListRequest);
        Revisit();
        // The failed request costs only the online part, and the local game is still listed.
        Assert.Equal((HXMatchesLoadState.Failed, 1), (Games.LoadState, Games.GameButtons.Count));

        var key = Invite(Ann, Official, Ann, Bob);
        // The match never finishes loading, as the returned action is dropped. The local game at
        // the end of the list must open all the same.
        Hold(LoadRequest, () => Revisit().Click(key.MatchId));
        Game.Click(Games.GameButtons[^1]).WaitForScene(SceneNames.Game);
        Assert.Equal("Redwood", new BattleDriver(Game).Game.TileMap.MapName);
    }

    [Fact]
    public void A_local_game_on_a_published_map_fetches_that_map_to_start_and_to_resume()
    {
        var map = Publish("Twin Peaks");
        MapChoice.PrepareLocalGame(null);
        MapChoice.Select(map);
        Game.Load(SceneNames.TeamPicker).Click("PlayButton").AwaitScene(SceneNames.Game);
        // Forgets the map kept from the first start, so resuming has to fetch it again. That makes
        // two requests in all, one to start and one to resume.
        Game.Storage.Opening = Game.Storage.Opening with { Map = null };

        Revisit().Click(Game.Find<GameButton>()).AwaitScene(SceneNames.Game);

        Assert.Equal((2, 4), (Count(nameof(Scripts.LoadMap)), new BattleDriver(Game).Game.TileMap.MapSize.X));
    }

    [Fact]
    public void A_match_opens_at_the_second_try_when_the_first_fails()
    {
        var key = Invite(Ann, Official, Ann, Bob);
        // Only the next such request fails, so the second click gets a proper answer.
        FailNext(LoadRequest);

        Revisit().Click(key.MatchId);
        Assert.StartsWith("The match could not be opened.", WaitForAlert());
        Game.Click("SecondaryButton").Click(key.MatchId);

        Game.AwaitScene(SceneNames.Game);
        Assert.Equal(key, Online.CurrentMatch);
    }

    [Fact]
    public void A_match_that_arrives_while_the_player_is_leaving_is_dropped()
    {
        var key = Invite(Ann, Official, Ann, Bob);
        Revisit();
        var release = Hold(LoadRequest, () => Game.Click(key.MatchId));

        // The slowest of fades keeps the menu alive until the reply is in.
        Game.App.LoadScene(SceneNames.MapPicker, speed: 0.0001f);
        // The reply arrives after leaving has begun but while the menu still exists. Accepting it
        // would have loaded the match and turned the play mode to online.
        release();
        Settle();
        Settle();

        Assert.Equal((false, HXPlayMode.Local), (Online.MatchLoaded, Game.Storage.GC.PlayMode));
    }

    [Fact]
    public void What_other_people_typed_is_shown_as_they_typed_it()
    {
        // Both names contain markup, opened or closed out of place. Read as plain text, the labels
        // must give back each character.
        const string Name = "<color=#FF0000>Eve", MapName = "</color><<Trap";
        var eve = Blocking.On(() => Server.RegisterAsync("Eve"));
        // The name is sent through the registration request and also put into the match's config
        // below, so neither place may strip or interpret it.
        Blocking.On(() => eve.RunAsync(Scripts.PostRegisterActions, new Registration(Name, false)));
        Blocking.On(() => Ann.BefriendAsync(eve));
        Blocking.On(() => eve.InviteAsync(Publish(MapName), [eve, Ann], config => config.PlayerConfigs[0].Name = Name));

        var texts = Revisit().Find<GameButton>().Descendants().OfType<Label>().Select(label => label.Block.PlainText);

        Assert.Equal([$"{Name} ", $"{MapName} Day 1"], texts.Take(2));
    }
}
