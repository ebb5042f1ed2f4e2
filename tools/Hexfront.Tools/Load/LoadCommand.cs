using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using Hexfront.Backend.Client;
using Hexfront.Testing;

namespace Hexfront.Tools.Load;

/// <summary>
/// Plays many matches at a steady rate against a server of its own, then kills it and counts what is left.
/// </summary>
sealed class LoadCommand : Command
{
    const int Matches = 200;
    const int IdleSockets = 5000;
    const int IdleAccounts = 250;
    const int OfferedTurnsPerSecond = 520;
    const int LongestSeconds = 60;

    // Until then both processes are still compiling their hot paths.
    const int WarmUpSeconds = 6;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly Option<int> seconds = new("--seconds")
    {
        Description = $"How long to measure, up to {LongestSeconds}.",
        DefaultValueFactory = _ => 20,
    };

    public LoadCommand() : base("load", "Measures the server under a steady stream of turns, on loopback.")
    {
        Add(seconds);
        SetAction((arguments, _) => RunAsync(Math.Clamp(arguments.GetValue(seconds), 1, LongestSeconds)));
    }

    static async Task<int> RunAsync(int seconds)
    {
        using var server = new TestServer(new() { InOwnProcess = true, AlwaysSqlite = true });
        var (warmUpTurns, measuredTurns) = (TurnsIn(WarmUpSeconds), TurnsIn(seconds));
        var pairs = await Task.WhenAll(
            Enumerable.Range(0, Matches).Select(n => server.RegisterFriendsAsync($"Red {n}", $"Blue {n}")));
        var duel = new RecordedDuel(pairs[0], warmUpTurns + measuredTurns);
        var matches = await Task.WhenAll(pairs.Select(pair => LoadMatch.CreateAsync(pair, duel)));

        var channels = await ConnectAsync(pairs.SelectMany(pair => pair));
        var idlers =
            await Task.WhenAll(Enumerable.Range(0, IdleAccounts).Select(n => server.RegisterAsync($"Idle {n}")));
        List<RealtimeChannel> idle = [];
        while (idle.Count < IdleSockets)
        {
            idle.AddRange(await ConnectAsync(idlers));
        }

        await PlayAsync(matches, warmUpTurns);
        var (before, clock) = (server.Process!.Usage(), Stopwatch.StartNew());
        var latencies = await PlayAsync(matches, measuredTurns);
        var (rate, after) = (latencies.Length / clock.Elapsed.TotalSeconds, server.Process.Usage());
        var stillOpen = idle.Count(channel => channel.Status == RealtimeStatus.Connected);

        channels.Concat(idle).ToList().ForEach(channel => channel.Dispose());
        server.Restart();
        var lost = (await Task.WhenAll(matches.Select(match => match.CountLostTurnsAsync()))).Sum();

        var p99 = Figures.Percentile(latencies, 99);
        Figures.Print("matches", Matches);
        Figures.Print("idle-sockets", stillOpen);
        Figures.Print("state-kilobytes", duel.States.Average(state => state.Utf8.Length) / 1000);
        Figures.Print("turns-per-second", rate);
        Figures.Print("turn-median-ms", Figures.Median(latencies));
        Figures.Print("turn-p99-ms", p99);
        Figures.Print("lost-turns", lost);
        Figures.Print(
            "server-cpu-ms-per-turn",
            (after.ProcessorTime - before.ProcessorTime).TotalMilliseconds / latencies.Length);
        Figures.Print("server-peak-megabytes", after.PeakMemory >> 20);
        return lost == 0 && stillOpen == IdleSockets ? 0 : 1;
    }

    static int TurnsIn(int seconds) => Math.Max(1, seconds * OfferedTurnsPerSecond / Matches);

    static async Task<RealtimeChannel[]> ConnectAsync(IEnumerable<TestPlayer> players)
    {
        var channels = players.Select(player => player.Client.OpenRealtime(_ => { })).ToArray();
        using var patience = new CancellationTokenSource(Patience);
        while (channels.Any(channel => channel.Status != RealtimeStatus.Connected))
        {
            await Task.Delay(TimeSpan.FromMilliseconds(10), patience.Token);
        }

        return channels;
    }

    /// <summary>Each turn is timed from when it was due, so a server that falls behind cannot hide its queue.</summary>
    static async Task<double[]> PlayAsync(LoadMatch[] matches, int turnsEach)
    {
        ConcurrentBag<double> latencies = [];
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(matches.Select(async (match, index) =>
        {
            for (var turn = 0; turn < turnsEach; turn++)
            {
                var due = TimeSpan.FromSeconds(((turn * Matches) + index) / (double)OfferedTurnsPerSecond);
                if (due - clock.Elapsed is { Ticks: > 0 } wait)
                {
                    await Task.Delay(wait);
                }

                await match.PlayTurnAsync();
                latencies.Add((clock.Elapsed - due).TotalMilliseconds);
            }
        }));
        return [.. latencies];
    }
}
