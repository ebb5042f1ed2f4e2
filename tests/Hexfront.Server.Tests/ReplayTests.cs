/*
 * Checks when a player is offered a replay, from which state it starts, and that playing the
 * unseen events from there gives the live state exactly. Loading a match hands over the replay and
 * also moves on what that player has seen, so the order of loads, saves and turn ends in each test
 * is part of what it checks. AssertReplayArrives does the replaying for the first two tests; the
 * live mode test compares the fetched events instead.
 */
namespace Hexfront.Server.Tests;

public sealed class ReplayTests : ServerTest
{
    [Fact]
    public async Task In_standard_mode_a_finished_turn_is_offered_once_and_leads_to_the_live_state()
    {
        var (ann, bob, key) = await StartDuelAsync();
        var turn = await ann.BeginTurnAsync(key);
        turn.Match.Select((1, 1)).Attack((1, 0));
        await turn.SaveAsync();
        // The attack is saved but the turn is still open, so Bob is offered nothing yet.
        Assert.False((await bob.RunAsync(Scripts.CheckForReplay, key)).ReplayAvailable);

        await turn.EndAsync();
        Assert.False((await ann.RunAsync(Scripts.CheckForReplay, key)).ReplayAvailable);
        Assert.True((await bob.RunAsync(Scripts.CheckForReplay, key)).ReplayAvailable);

        var loaded = await bob.LoadAsync(key);
        Assert.Equal(0, loaded.Match.Summary.GetPlayerConfig(bob.Id)!.LastEventIdViewed);
        AssertReplayArrives(loaded);
        // The load above used up the replay, while the CheckForReplay calls before it did not.
        Assert.Null((await bob.LoadAsync(key)).Replay);
    }

    [Fact]
    public async Task Each_seat_replays_from_the_state_that_it_last_saw()
    {
        var players = await Server.RegisterFriendsAsync("Ann", "Bob", "Cat", "Dan");
        var key = await players[0].InviteAsync(await players[0].PublishAsync(FourCorners), players);
        var anns = await players[0].PlayTurnAsync(key, match => match.Move((0, 1), (1, 1)));
        var bobsTurn = await players[1].BeginTurnAsync(key);
        await bobsTurn.SaveAsync();
        // Cat looks in between Bob's save and the end of his turn, so her replay must start in the
        // middle of that turn.
        var glimpsed = (await players[2].LoadAsync(key)).Match.Game!;
        await bobsTurn.EndAsync();

        // Ann last saw the end of her own turn, Cat what she glimpsed, and Dan nothing, hence 0.
        // Bob has just played and is left out.
        foreach (var (viewer, lastSeen) in new[] { (0, anns.LastEventId), (2, glimpsed.LastEventId), (3, 0) })
        {
            var loaded = await players[viewer].LoadAsync(key);
            Assert.Equal(lastSeen, loaded.Replay!.LastEventId);
            AssertReplayArrives(loaded);
        }
    }

    [Fact]
    public async Task In_live_mode_every_save_is_announced_and_its_events_can_be_fetched()
    {
        var (ann, bob, key) = await StartDuelAsync(configure: config => config.TurnMode = HXTurnMode.Live);
        var (channel, next) = await ListenAsync(bob.Client);
        using var listening = channel;
        var turn = await ann.BeginTurnAsync(key);
        await turn.SaveAsync();
        Assert.Equal(key.MatchId, await next());
        // Unlike in standard mode, the open turn can be replayed at once. This load also marks the
        // first event as seen by Bob.
        Assert.NotNull((await bob.LoadAsync(key)).Replay);

        turn.Match.Select((1, 1)).Attack((1, 0));
        await turn.EndAsync();

        var live = LiveEvents.Read(await bob.RunAsync(Scripts.GetGameEventsForMatch, key));
        // Creation, the save and the end of the turn make versions 1, 2 and 3.
        Assert.Equal((3ul, bob.Id), (live.Version, live.CurrentPlayer));
        // The first event went out with the earlier save and Bob has loaded it, so only those
        // after it are expected.
        Assert.Equal(turn.Match.Game.GameEvents.Skip(1).Select(e => e.ToJson()), live.Events.Select(e => e.ToJson()));
    }

    internal static void AssertReplayArrives(LoadedMatch loaded)
    {
        var (past, live) = (loaded.Replay!, loaded.Match.Game!);
        past.ConnectGameToPlayers(loaded.TileMap!);
        var referee = new Referee(past);
        // ToList fixes the set of unseen events before the replay starts. A lazy filter would read
        // past.LastEventId again for each event while the replay is changing that game.
        foreach (var unseen in live.GameEvents.Where(e => e.Id > past.LastEventId).ToList())
        {
            referee.Queue(unseen);
            // Statistics are brought up to date event by event, since the comparison below covers
            // the whole JSON and not just the board.
            past.GenerateStatsForEvent(referee.ReplayNext()!);
        }

        Assert.Equal(live.ToJson(), past.ToJson());
    }
}
