using System.CommandLine;
using System.Diagnostics;
using Hexfront.Testing;

namespace Hexfront.Tools.Load;

/// <summary>
/// Finds how many turns a second the server takes, and what one costs it, against servers of its own on loopback;
/// then kills them during a storm of turns and counts what is left.
/// </summary>
sealed class LoadCommand : Command
{
    const int StepTurnsPerSecond = 100;
    const int HighestTurnsPerSecond = 3000;
    const int SteadyTurnsPerSecond = 300;
    const int LongestSeconds = 60;
    const int YardstickStates = 100;
    const int ShownFaults = 10;

    // Until then both sides are still compiling their hot paths.
    const int WarmUpSeconds = 6;

    readonly Option<int> seconds = new("--seconds")
    {
        Description = $"How long to offer each rate, up to {LongestSeconds}.",
        DefaultValueFactory = _ => 5,
    };

    readonly Option<string> database = new("--database")
    {
        Description = $"sqlite, or postgres on the server that {TestDatabase.Variable} names.",
        DefaultValueFactory = _ => "sqlite",
    };

    readonly Option<int> processes = new("--processes")
    {
        Description = "On PostgreSQL, how many server processes to measure beside one.",
        DefaultValueFactory = _ => 4,
    };

    public LoadCommand() : base("load", "Measures the server's capacity under a stream of turns, on loopback.")
    {
        database.AcceptOnlyFromAmong("sqlite", "postgres");
        Add(seconds);
        Add(database);
        Add(processes);
        SetAction((arguments, _) => RunAsync(
            Math.Clamp(arguments.GetValue(seconds), 1, LongestSeconds),
            arguments.GetValue(database) == "postgres",
            Math.Max(2, arguments.GetValue(processes))));
    }

    static async Task<int> RunAsync(int seconds, bool postgres, int processes)
    {
        if (postgres && !TestDatabase.IsAvailable)
        {
            Console.Error.WriteLine($"Set {TestDatabase.Variable} to a PostgreSQL server's connection string.");
            return 2;
        }

        RecordedDuel? duel = null;
        var (alone, lost, sound) = await MeasureAsync(1, postgres, seconds, pair => duel = Record(pair, seconds));
        var healthy = lost == 0 && sound;
        if (postgres)
        {
            var (spread, spreadLost, spreadSound) = await MeasureAsync(processes, postgres, seconds, _ => duel!);
            var suffix = $"-{processes}-processes";
            Figures.Print("capacity-turns-per-second" + suffix, spread.TurnsPerSecond);
            Figures.Print("capacity-p99-ms" + suffix, spread.P99);
            Figures.Print("scale-out-ratio", spread.TurnsPerSecond / (double)Math.Max(1, alone.TurnsPerSecond));
            Figures.Print("lost-turns" + suffix, spreadLost);
            healthy &= spreadLost == 0 && spreadSound;
        }

        return healthy ? 0 : 1;
    }

    /// <summary>
    /// Plays every phase on a round of its own, and prints its figures. It is sound if every idle socket connected,
    /// every steady turn was served, and no server logged a fault.
    /// </summary>
    static async Task<(LoadRound.Step Capacity, int Lost, bool Sound)> MeasureAsync(
        int processes, bool postgres, int seconds, Func<TestPlayer[], RecordedDuel> duelFor)
    {
        using var round = new LoadRound(processes, postgres);
        var duel = await round.SetUpAsync(duelFor);
        await round.PlayAsync(SteadyTurnsPerSecond, WarmUpSeconds);
        await round.CatchUpAsync();

        var (server, generator) = (round.ServerTime, Process.GetCurrentProcess().TotalProcessorTime);
        var steady = await round.PlayAsync(SteadyTurnsPerSecond, seconds * 2);
        var served = steady.Latencies.Length;
        var serverMilliseconds = (round.ServerTime - server).TotalMilliseconds / served;
        var generatorMilliseconds = (Process.GetCurrentProcess().TotalProcessorTime - generator).TotalMilliseconds
            / served;
        await round.CatchUpAsync();

        var capacity = new LoadRound.Step(0, [], 0);
        for (var rate = StepTurnsPerSecond; rate <= HighestTurnsPerSecond; rate += StepTurnsPerSecond)
        {
            var step = await round.PlayAsync(rate, seconds);
            await round.CatchUpAsync();
            if (!step.IsKeptUp)
            {
                break;
            }

            capacity = step;
        }

        var stateKilobytes = duel.States.Take(round.TurnsPlayed + 1).Skip(duel.OpeningTurns)
            .Average(state => state.Utf8.Length) / 1000;
        var sockets = round.IdleConnected;
        var peak = round.ServerPeakBytes;
        var lost = await round.KillDuringStormAsync(SteadyTurnsPerSecond, seconds);
        var faults = round.ServerFaults;
        faults.Take(ShownFaults).ToList().ForEach(Console.Error.WriteLine);
        if (processes == 1)
        {
            var yardstick = Yardstick.MillisecondsPerState(duel.States.Skip(duel.OpeningTurns).Take(YardstickStates));
            Figures.Print("matches", LoadRound.Matches);
            Figures.Print("idle-sockets", sockets);
            Figures.Print("state-kilobytes", stateKilobytes);
            Figures.Print("capacity-turns-per-second", capacity.TurnsPerSecond);
            Figures.Print("capacity-p99-ms", capacity.P99);
            Figures.Print("steady-turns-per-second", SteadyTurnsPerSecond);
            Figures.Print("steady-p99-ms", steady.P99);
            Figures.Print("server-cpu-ms-per-turn", serverMilliseconds);
            Figures.Print("generator-cpu-ms-per-turn", generatorMilliseconds);
            Figures.Print("yardstick-ms-per-turn", yardstick);
            Figures.Print("cpu-ratio", serverMilliseconds / yardstick);
            Figures.Print("lost-turns", lost);
            Figures.Print("server-faults", faults.Count);
            Figures.Print("server-peak-megabytes", peak >> 20);
        }

        return (capacity, lost, sockets == LoadRound.IdleSockets && steady.Failed == 0 && faults.Count == 0);
    }

    /// <summary>Enough turns for every phase, each match playing its share of each rate.</summary>
    static RecordedDuel Record(TestPlayer[] pair, int seconds)
    {
        var ramp = Enumerable.Range(1, HighestTurnsPerSecond / StepTurnsPerSecond)
            .Sum(step => step * StepTurnsPerSecond * seconds);
        var offered = ramp + (SteadyTurnsPerSecond * (WarmUpSeconds + (seconds * 4)));

        // A rate that does not divide evenly gives some matches one turn more.
        var phases = (HighestTurnsPerSecond / StepTurnsPerSecond) + 3;
        return new RecordedDuel(pair, (offered / LoadRound.Matches) + phases + 1);
    }
}
