/*
 * Runs real server processes to test what outlives a kill, two processes sharing one database, and
 * a lost database connection. The first test starts a server of its own, drives eight matches at
 * once, stops it and compares what it stored with the turns its clients saw accepted. The Postgres
 * tests use the inherited Server, two of them with a second process set beside it, and send
 * players through different processes to show that versions, announcements and state agree. They
 * are skipped when no test database is set up.
 */
using Microsoft.Extensions.Logging;

namespace Hexfront.Server.Tests;

public sealed class ProcessTests : ServerTest
{
    [Fact]
    public async Task A_server_killed_in_mid_play_has_lost_no_accepted_turn_and_the_channel_returns_by_itself()
    {
        using var server = new TestServer(new() { InOwnProcess = true });
        var players = await server.RegisterFriendsAsync("Ann", "Bob");
        var map = await players[0].PublishAsync(Duel);
        var keys = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => players[0].InviteAsync(map, players)));
        var (channel, next) = await ListenAsync(players[1].Client);
        using var listening = channel;
        // Holds, per match, the number of turns whose reply arrived. Each slot is written by one
        // loop, so the eight loops share the array without a lock.
        var accepted = new int[keys.Length];

        // The loops have no exit of their own, so this task completes only once a request has
        // failed with BackendException in all eight matches.
        var playing = Task.WhenAll(keys.Select((key, index) => Assert.ThrowsAsync<BackendException>(async () =>
        {
            for (; ; accepted[index]++)
            {
                // The count rises only after a reply, so its parity names the seat to play: 0, 2,
                // 4 for Ann and 1, 3, 5 for Bob.
                await players[accepted[index] % 2].PlayTurnAsync(key);
            }
        })));
        await Eventually(() => accepted.All(turns => turns >= 5));
        server.Stop();
        await playing;
        await Eventually(() => channel.Status != RealtimeStatus.Connected);
        server.Start();

        // The turn that was under way may have been stored without its reply getting out.
        foreach (var (key, turns) in keys.Zip(accepted))
        {
            // With 7 turns acknowledged, a stored number of 7 or 8 passes. A 6 would mean that an
            // accepted turn was lost.
            Assert.InRange((await players[0].PeekAsync(key)).Game!.TurnNumber, turns, turns + 1);
        }

        await Eventually(() => channel.Status == RealtimeStatus.Connected);
        var fresh = await players[0].InviteAsync(map, players);
        // Ids announced before the stop may still be queued, so they are skipped until the new
        // match turns up. Each wait has its own time limit, so a silent channel fails the test
        // instead of hanging it.
        while (await next() != fresh.MatchId)
        {
            continue;
        }
    }

    [PostgresFact]
    public async Task Two_processes_on_one_database_are_one_server()
    {
        using var other = new TestServer(new() { InOwnProcess = true, Beside = Server });
        var (ann, bob) = (await Server.RegisterAsync("Ann"), await other.RegisterAsync("Bob"));
        var annElsewhere = await other.RegisterAsync("Ann");
        await ann.BefriendAsync(bob);
        var key = await ann.InviteAsync(await ann.PublishAsync(Duel), [ann, bob]);
        var (channel, next) = await ListenAsync(bob.Client);
        using var listening = channel;

        // Both turns start from the same stored version, so whichever is submitted second is
        // stale, even though the two go through different processes.
        var (quiet, bold) = (await ann.BeginTurnAsync(key), await ann.BeginTurnAsync(key));
        bold.Match.Select((1, 1)).Attack((1, 0));
        var results = await Task.WhenAll(
            ann.RunAsync(Scripts.SubmitTurn, quiet.End()), annElsewhere.RunAsync(Scripts.SubmitTurn, bold.End()));
        // Either process may win the race. Sorting the two codes makes the check independent of
        // which one did.
        Assert.Equal([SubmitCode.SubmitSuccess, SubmitCode.StaleVersion], results.Select(r => r.ResponseCode).Order());
        Assert.Equal(key.MatchId, await next());

        await bob.PlayTurnAsync(key);
        Assert.Equal(key.MatchId, await next());
        await ann.PlayTurnAsync(key);
        Assert.Equal(key.MatchId, await next());
    }

    [PostgresFact]
    public async Task A_process_serves_no_state_that_another_has_replaced()
    {
        using var other = new TestServer(new() { InOwnProcess = true, Beside = Server });
        var (ann, bob) = (await Server.RegisterAsync("Ann"), await other.RegisterAsync("Bob"));
        await ann.BefriendAsync(bob);
        var key = await ann.InviteAsync(await ann.PublishAsync(Duel), [ann, bob]);

        // Each reads through its own process, which kept the state of its own player's last turn.
        for (var turn = 0; turn < 4; turn++)
        {
            // Ann plays turns 0 and 2 through one process, Bob 1 and 3 through the other. Both
            // then read, so the process that did not take the turn would be caught answering from
            // its older state.
            var played = await (turn % 2 == 0 ? ann : bob).PlayTurnAsync(key);
            Assert.Equal(played.LastEventId, (await ann.LoadAsync(key)).Match.Game!.LastEventId);
            Assert.Equal(played.LastEventId, (await bob.PeekAsync(key)).Game!.LastEventId);
        }
    }

    [PostgresFact]
    public async Task After_losing_the_database_the_server_tells_its_listeners_to_catch_up()
    {
        var ann = await Server.RegisterAsync("Ann");
        var gap = new TaskCompletionSource();
        using var channel = ann.Client.OpenRealtime(_ => { }, reconnected: () => gap.TrySetResult());
        // The channel must be up before the cut, because the test waits for the reconnected
        // callback and not for a first connection.
        await Eventually(() => channel.Status == RealtimeStatus.Connected);

        // A request that meets a cut connection fails, and the server says so.
        ProvokedFaults.Add($"{LogLevel.Error}: api/realtime failed. Npgsql.NpgsqlException");
        Server.Database!.CutConnections();

        await gap.Task.WaitAsync(TestServer.Patience);
    }

    sealed class PostgresFactAttribute : FactAttribute
    {
        /// <summary>
        /// A null Skip lets the test run, while any text makes xUnit skip it and show that text as
        /// the reason.
        /// </summary>
        public PostgresFactAttribute() => Skip = TestDatabase.IsAvailable ? null : $"Set {TestDatabase.Variable}.";
    }
}
