using System.Collections.Concurrent;
using System.Diagnostics;
using Hexfront.Backend.Client;
using Hexfront.Backend.Contract;
using Hexfront.Server;
using Hexfront.Testing;

namespace Hexfront.Tools.Load;

/// <summary>
/// Server processes on one database, with matches to play on them and idle players who hold a socket each. Each
/// match keeps to one process, as a player's device keeps to the address that it was given.
/// </summary>
sealed class LoadRound : IDisposable
{
    public const int Matches = 1000;
    public const int IdleSockets = 5000;
    const int SetUpsAtOnce = 8;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>Each holds as many sockets as the server keeps for one account.</summary>
    static readonly int IdleAccounts = IdleSockets / new ServerOptions().RealtimeSocketsPerAccount;

    readonly List<TestServer> servers = [];
    readonly List<string> faults = [];
    LoadMatch[] matches = [];
    List<RealtimeChannel> channels = [];

    /// <param name="processes">How many server processes share the database.</param>
    /// <param name="postgres">Whether that is PostgreSQL, which the environment then names; else SQLite.</param>
    /// <param name="layout">The processors of each process, in turn; each may use all if null.</param>
    public LoadRound(int processes, bool postgres, CoreLayout? layout)
    {
        var first = new TestServer(new() { InOwnProcess = true, AlwaysSqlite = !postgres, Cores = layout?.Servers[0] });
        servers.Add(first);
        while (servers.Count < processes)
        {
            var cores = layout?.Servers[servers.Count];
            servers.Add(new TestServer(new() { InOwnProcess = true, Beside = first, Cores = cores }));
        }
    }

    public int Processes => servers.Count;

    /// <summary>The most turns that any match has had acknowledged.</summary>
    public int TurnsPlayed => matches.Max(match => match.Accepted);

    public int IdleConnected => channels.Skip(Matches * 2).Count(channel => channel.Status == RealtimeStatus.Connected);

    /// <summary>Processor time that each server has used.</summary>
    public TimeSpan[] ServerTimes => [.. servers.Select(server => server.Process!.Usage().ProcessorTime)];

    public long ServerPeakBytes => servers.Max(server => server.Process!.Usage().PeakMemory);

    /// <summary>What the servers have logged as errors of their own, those that were killed included.</summary>
    public IReadOnlyList<string> ServerFaults => [.. faults, .. servers.SelectMany(server => server.Process!.Faults)];

    /// <summary>Registers the players, opens their matches and plays their first turns, and opens their sockets.</summary>
    /// <param name="duelFor">Gives the turns to play, from the first pair of players.</param>
    public async Task<RecordedDuel> SetUpAsync(Func<TestPlayer[], RecordedDuel> duelFor)
    {
        var pairs = await InTurnAsync(
            Enumerable.Range(0, Matches), n => ServerOf(n).RegisterFriendsAsync($"Red {n:D4}", $"Blue {n:D4}"), SetUpsAtOnce);
        var duel = duelFor(pairs[0]);
        matches = await InTurnAsync(pairs, pair => LoadMatch.CreateAsync(pair, duel), SetUpsAtOnce);
        channels = [.. await ConnectAsync(pairs.SelectMany(pair => pair))];
        var idlers = await InTurnAsync(
            Enumerable.Range(0, IdleAccounts), n => ServerOf(n).RegisterAsync($"Idle {n}"), SetUpsAtOnce);
        while (channels.Count < (Matches * 2) + IdleSockets)
        {
            channels.AddRange(await ConnectAsync(idlers));
        }

        return duel;
    }

    /// <summary>
    /// Offers turns at a steady rate, each timed from when it was due, so that a server that falls behind cannot
    /// hide its queue. A match whose turn fails plays no more in this step.
    /// </summary>
    public async Task<Step> PlayAsync(int turnsPerSecond, double seconds)
    {
        var total = (int)(turnsPerSecond * seconds);
        ConcurrentBag<double> latencies = [];
        var served = new int[servers.Count];
        var failed = 0;
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(matches.Select(async (match, index) =>
        {
            for (var turn = index; turn < total; turn += matches.Length)
            {
                var due = TimeSpan.FromSeconds(turn / (double)turnsPerSecond);
                if (due - clock.Elapsed is { Ticks: > 0 } wait)
                {
                    await Task.Delay(wait);
                }

                try
                {
                    await match.PlayTurnAsync();
                    latencies.Add((clock.Elapsed - due).TotalMilliseconds);
                    Interlocked.Increment(ref served[index % servers.Count]);
                }
                catch (Exception e) when (e is BackendException or InvalidOperationException)
                {
                    Interlocked.Add(ref failed, 1 + ((total - 1 - turn) / matches.Length));
                    return;
                }
            }
        }));
        return new Step(turnsPerSecond, [.. latencies], served, failed);
    }

    /// <summary>Brings the matches whose last turn failed in line with the server, off the clock.</summary>
    public Task CatchUpAsync() => Task.WhenAll(matches.Where(match => match.IsUnsure).Select(match => match.CatchUpAsync()));

    /// <summary>Kills every process while turns are coming in, starts them again, and looks for every turn.</summary>
    /// <returns>The acknowledged turns that the database does not hold.</returns>
    public async Task<int> KillDuringStormAsync(int turnsPerSecond, double seconds)
    {
        var storm = PlayAsync(turnsPerSecond, seconds * 2);
        await Task.Delay(TimeSpan.FromSeconds(seconds));
        channels.ForEach(channel => channel.Dispose());
        faults.AddRange(servers.SelectMany(server => server.Process!.Faults));
        servers.ForEach(server => server.Stop());
        await storm;
        servers.ForEach(server => server.Start());
        return (await Task.WhenAll(matches.Select(match => match.CountLostTurnsAsync()))).Sum();
    }

    public void Dispose()
    {
        channels.ForEach(channel => channel.Dispose());
        foreach (var server in Enumerable.Reverse(servers))
        {
            server.Dispose();
        }
    }

    TestServer ServerOf(int index) => servers[index % servers.Count];

    /// <summary>
    /// Does a piece of the set-up for each, a few at a time: all at once, they would wait longer for a database
    /// connection than a server waits.
    /// </summary>
    static async Task<TResult[]> InTurnAsync<T, TResult>(
        IEnumerable<T> items, Func<T, Task<TResult>> work, int atOnce)
    {
        var list = items.ToList();
        var results = new TResult[list.Count];
        await Parallel.ForAsync(
            0, list.Count, new ParallelOptions { MaxDegreeOfParallelism = atOnce }, async (index, _) =>
                results[index] = await work(list[index]));
        return results;
    }

    static async Task<RealtimeChannel[]> ConnectAsync(IEnumerable<TestPlayer> players)
    {
        var opened = players.Select(player => player.Client.OpenRealtime(_ => { })).ToArray();
        using var patience = new CancellationTokenSource(Patience);
        while (opened.Any(channel => channel.Status != RealtimeStatus.Connected))
        {
            await Task.Delay(TimeSpan.FromMilliseconds(10), patience.Token);
        }

        return opened;
    }

    /// <summary>
    /// The waits of the turns offered at one rate, how many each server process acknowledged, and how many were not
    /// acknowledged.
    /// </summary>
    public sealed record Step(int TurnsPerSecond, double[] Latencies, int[] Served, int Failed)
    {
        const double MostP99Milliseconds = 100;

        public double P99 => Latencies.Length == 0 ? double.PositiveInfinity : Figures.Percentile(Latencies, 99);

        public bool IsKeptUp => Failed == 0 && P99 < MostP99Milliseconds;
    }
}
