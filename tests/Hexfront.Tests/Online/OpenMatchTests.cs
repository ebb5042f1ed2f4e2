/*
 * Checks how the online service opens a match, drops replies that come too late and notices that
 * the other side has moved. Bob is signed in on a game whose battle scene is an empty one, so a
 * match can be loaded without a battle being built. Invite creates a match on the server with Ann
 * in the first seat, and Open reads it through the service and makes it the current one. Ann then
 * plays on the wire, and the tests look at Online and at the storage that a battle would read.
 */
using Hexfront.App;
using Hexfront.Backend.Contract;
using Hexfront.Engine.Scenes;
using Hexfront.Model.Json;
using Hexfront.Model.Records;
using Hexfront.Model.Rules;
using Hexfront.Online.Service;
using Hexfront.Storage;
using Hexfront.Testing;

namespace Hexfront.Tests.Online;

/// <summary>The game is Bob's; Ann, who moves first, plays without a screen.</summary>
public sealed class OpenMatchTests : OnlineTest
{
    /// <summary>
    /// Runs after the base constructor, which has already made the game and registered both
    /// friends.
    /// </summary>
    public OpenMatchTests() => Game.SignIn(Bob).Host.Scenes.Register(SceneNames.Game, () => new HXScene());

    HXManager Storage => Game.Host.Services.Get<HXManager>();

    [Fact]
    public void Opening_a_match_hands_the_battle_its_states_and_map_and_the_game_is_always_online()
    {
        var key = Invite();
        // The state goes up marked Local, so the Online that is asserted below must have been set
        // on loading.
        var played = Blocking.On(() => Ann.PlayTurnAsync(key, match => match.EndTurn().Game.PlayMode = HXPlayMode.Local));

        Game.App.LoadMatchToGameScene(key.OwnerId, key.MatchId);
        Game.WaitInRealTime(() => Game.SceneName == SceneNames.Game);

        Assert.True(
            Online is { MatchLoaded: true, CurrentMatchVersion: 2, CurrentPlayerNumber: 2, ActivePlayerNumber: 2 });
        // Bob has seen nothing yet: the past state stands at event 0 and the live one at the last
        // event of Ann's turn, and the replay covers what lies between.
        Assert.Equal((0, played.LastEventId), (Online.LastEventIdViewed, Online.CurrentGameStateLastEventId));
        Assert.True(
            Storage is { ReplayAvailable: true, GamePast.LastEventId: 0, GameLive.PlayMode: HXPlayMode.Online });
        Assert.Equal((key.MatchId, (short)4), (Storage.GC.GameId, Online.CurrentTileMap!.MapSize.X));
    }

    /// <summary>
    /// Three ways to be unreadable: an error status, a success that is not JSON, and well-formed
    /// JSON whose match state is empty, so that the failure shows only when the content is read.
    /// </summary>
    [Theory]
    [InlineData(500, "")]
    [InlineData(200, "<html>")]
    [InlineData(200, """
        {"status": 200, "data": {"response": {"tileMap": null, "replayAvailable": false, "lastViewedMatchState": null,
         "matchData": {"ownerId": "o", "matchId": "m", "version": "7", "updatedAt": 0, "summary": {}, "matchState": {},
         "status": {"status": "PENDING", "currentPlayer": "p"}}}}}
        """)]
    public void A_match_that_cannot_be_read_gets_an_alert_and_opens_nothing(int status, string body)
    {
        // The probe answers in place of the server, so no match "m" of an owner "o" has to exist.
        Server.Probe.AnswerNext("LoadMatch", status, body);

        Game.App.LoadMatchToGameScene("o", "m");

        Game.WaitInRealTime(() => Alerts.Any());
        Assert.Equal((false, false), (Online.MatchLoaded, Game.Host.Fader.IsFading));
    }

    [Fact]
    public void A_reply_is_dropped_when_its_owner_or_its_match_is_gone()
    {
        var key = Open(Invite());
        var (screen, heard) = (Game.Host.Persistent.Add(new Node()), new List<string>());

        // Three requests with different ties: the first belongs to a screen, the second to the
        // open match, the third to nothing. The first two lose what they belong to before the game
        // next waits for replies.
        Online.GetPlayerMatches(_ => heard.Add("for a closed screen"), null, screen);
        Online.CheckForReplay(key.OwnerId, key.MatchId, _ => heard.Add("for a left match"));
        Online.GetPlayerMatches(_ => heard.Add("for nobody"), null);
        screen.Destroy();
        Online.LeaveMatch();

        Game.WaitInRealTime(() => heard.Count > 0);
        // The third reply may overtake the others, so one more round trip gives those their chance
        // to be heard wrongly.
        Settle();
        Assert.Equal(["for nobody"], heard);
    }

    [Fact]
    public void A_turn_is_announced_and_found_to_be_news_even_if_another_device_took_its_replay()
    {
        var key = Open(Invite());
        // Asks the server anew at each call and compares the answer with what this game has
        // loaded.
        bool IsBehind() =>
            Online.IsBehind(Game.Await<ReplayCheck>(r => Online.CheckForReplay(key.OwnerId, key.MatchId, r)));
        Assert.False(IsBehind());

        // The listener is registered before Ann plays, or the announcement could come with nobody
        // to hear it.
        Assert.Equal(key, Game.Await<MatchKey>(announce =>
        {
            Online.RegisterForAsyncCallBack(announce);
            Blocking.On(() => Ann.PlayTurnAsync(key));
        }));
        Assert.True(IsBehind());
        // Stands for Bob's other device. The server has now handed the replay out, yet this game
        // still holds the old state and must count as behind.
        Blocking.On(() => Bob.LoadAsync(key));
        Assert.True(IsBehind());

        Open(key);
        Assert.False(IsBehind());
    }

    [Fact]
    public void After_a_gap_in_the_channel_the_listener_is_told_to_look_again()
    {
        var key = Open(Invite());
        Server.Stop();
        Game.WaitInRealTime(() => Online.GetRealtimeStatus() != Backend.Client.RealtimeStatus.Connected);
        Server.Start();

        // Ann has not played, so the announcement can only come from the restored connection.
        Assert.Equal(key, Game.Await<MatchKey>(announce => Online.RegisterForAsyncCallBack(announce)));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void In_live_mode_only_a_turn_that_has_not_begun_starts_with_a_replay(bool hasBegun, bool replays)
    {
        var key = Invite(HXTurnMode.Live);
        Blocking.On(() => Ann.PlayTurnAsync(key));
        var loaded = Blocking.On(() => Bob.LoadAsync(key));
        // The game and its players are connected first, because StartTurn below runs the rules on
        // this loaded copy. Nothing is sent back: the changed copy goes straight into LoadHXMatch.
        loaded.Match.Game!.ConnectGameToPlayers(loaded.TileMap!);
        if (hasBegun)
        {
            new TestMatch(loaded.Match.Game, loaded.Match.Summary).StartTurn();
        }

        Online.LoadHXMatch(loaded);

        Assert.Equal(replays, Storage.ReplayAvailable);
    }

    [Fact]
    public void Live_events_bring_the_turn_and_a_late_reply_does_not_take_it_back()
    {
        var key = Open(Invite(HXTurnMode.Live));
        LiveEvents Fetch() =>
            Game.Await<LiveEvents>(reply => Online.GetGameEventsForMatch(key.OwnerId, key.MatchId, reply));
        // Fetched before Ann's turn but delivered after the newer reply. Taking it at face value
        // would put the match back before version 2 and player 2.
        var early = Fetch();
        var played = Blocking.On(() => Ann.PlayTurnAsync(key));
        var late = Fetch();

        Online.FollowLiveMatch(late);
        Online.FollowLiveMatch(early);

        Assert.Equal(played.GameEvents.Select(e => e.ToJson()), late.Events.Select(e => e.ToJson()));
        Assert.Equal((2ul, 2), (Online.CurrentMatchVersion, Online.CurrentPlayerNumber));
    }

    MatchKey Invite(HXTurnMode mode = HXTurnMode.Standard) => Blocking.On(async () =>
        await Ann.InviteAsync(await Ann.PublishAsync(Duel), [Ann, Bob], config => config.TurnMode = mode));

    /// <summary>
    /// Loads through the service without changing the scene, and returns the key so that it can
    /// wrap Invite. Calling it again on the same key brings the game up to date.
    /// </summary>
    MatchKey Open(MatchKey key)
    {
        Online.LoadHXMatch(
            Game.Await<LoadedMatch>(read => Online.ReadMatchCloud(key.OwnerId, key.MatchId, read, null)));
        return key;
    }
}
