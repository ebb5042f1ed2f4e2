/*
 * Measures a server's capacity and cost per turn by playing a recorded duel at set rates, printing
 * named figures. RunAsync plans and pins processors first, then MeasureAllAsync measures one
 * process and, on PostgreSQL, several. Each measurement takes one LoadRound through a fixed order:
 * warm-up, steady rate, rising rates, and last the storm that kills the servers. The duel recorded
 * for the first is replayed in the second, so both need the same seconds and Ramp. The exit code
 * is 0 when healthy, 1 when not, and 2 when the run is refused.
 */
using System.CommandLine;
using System.Globalization;
using Hexfront.Testing;

namespace Hexfront.Tools.Load;

/// <summary>
/// Finds how many turns a second the server takes, and what one costs it, against servers of its own on loopback;
/// then kills them during a storm of turns and counts what is left. On PostgreSQL it measures one process and then
/// several, and with processors of their own for each it shows what each process adds.
/// </summary>
sealed class LoadCommand : Command
{
    /// <summary>
    /// Bounds the rising rates and sizes the duel in Record, so raising it lengthens the recording.
    /// Servers that keep up all the way are reported at the last rate tried.
    /// </summary>
    const int HighestTurnsPerSecond = 3000;
    const int LongestSeconds = 60;
    const int YardstickStates = 100;
    const int ShownFaults = 10;

    // Until then both sides are still compiling their hot paths.
    const int WarmUpSeconds = 6;

    /// <summary>
    /// Its first field is the one-minute average, written with a decimal point whatever the locale.
    /// Where the file does not exist, the figure is left out.
    /// </summary>
    const string LoadAverageFile = "/proc/loadavg";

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

    readonly Option<int?> coresPerProcess = new("--cores-per-process")
    {
        Description = "On Linux, runs each server process on this many processors of its own, and this tool and a "
            + "PostgreSQL on this machine on the rest; one process is measured on as many as each of several. "
            + CoreLayout.Rule + " Unset, every process may use every processor.",
    };

    public LoadCommand() : base("load", "Measures the server's capacity under a stream of turns, on loopback.")
    {
        database.AcceptOnlyFromAmong("sqlite", "postgres");
        coresPerProcess.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int?>() is < 1)
            {
                result.AddError("A server process needs at least one processor.");
            }
        });
        Add(seconds);
        Add(database);
        Add(processes);
        Add(coresPerProcess);
        SetAction((arguments, _) =>
        {
            var postgres = arguments.GetValue(database) == "postgres";
            // Out-of-range values are moved into range, not refused: 0 seconds becomes 1 and 90
            // becomes 60. PostgreSQL compares one process with at least two, while SQLite runs one
            // whatever --processes says.
            return RunAsync(
                Math.Clamp(arguments.GetValue(seconds), 1, LongestSeconds),
                postgres,
                postgres ? Math.Max(2, arguments.GetValue(processes)) : 1,
                arguments.GetValue(coresPerProcess));
        });
    }

    static async Task<int> RunAsync(int seconds, bool postgres, int processes, int? coresPerProcess)
    {
        if (postgres && !TestDatabase.IsAvailable)
        {
            Console.Error.WriteLine($"Set {TestDatabase.Variable} to a PostgreSQL server's connection string.");
            return 2;
        }

        var database = postgres
            ? PostgresServer.Find(Environment.GetEnvironmentVariable(TestDatabase.Variable)!)
            : null;
        CoreLayout? layout = null;
        IReadOnlyList<int>? databaseCores = null;
        if (coresPerProcess is { } cores)
        {
            if (!Affinity.IsSupported)
            {
                Console.Error.WriteLine("Processors of their own for each process are given only on Linux.");
                return 2;
            }

            (layout, var refusal) = CoreLayout.Plan(processes, cores, Affinity.Own());
            if (layout is null)
            {
                Console.Error.WriteLine(refusal);
                return 2;
            }

            // The plan reads this tool's own processors, so it must come before this pin, which
            // narrows them to the rest. A failure ends the run, as the tool could then take time
            // from the servers' processors.
            if (Affinity.Pin(Environment.ProcessId, layout.Rest) is { } unpinned)
            {
                Console.Error.WriteLine($"This tool could not keep to its processors: {unpinned}");
                return 2;
            }

            // Read before the pin below replaces them, so that the finally block can put them
            // back.
            databaseCores = database is null ? null : Affinity.Of(database.ProcessId);
            // Unlike the tool's own pin, a refusal here only warns. Clearing databaseCores makes
            // PrintLayout say unpinned and skips the restore.
            if (database?.Pin(layout.Rest) is { } refused)
            {
                Console.Error.WriteLine($"PostgreSQL keeps to the processors that it had: {refused}");
                databaseCores = null;
            }

            PrintLayout(layout, database, databaseCores is not null);
        }

        try
        {
            return await MeasureAllAsync(seconds, postgres, processes, Ramp.For(coresPerProcess), layout, database)
                ? 0
                : 1;
        }
        finally
        {
            // PostgreSQL was found running and outlives this command, so it gets its processors
            // back even when measuring throws.
            if (databaseCores is not null)
            {
                database!.Pin(databaseCores);
            }
        }
    }

    static async Task<bool> MeasureAllAsync(
        int seconds, bool postgres, int processes, Ramp ramp, CoreLayout? layout, PostgresServer? database)
    {
        // Filled in by the callback during the first measurement, as recording needs the players
        // that the round hands over. The later duel! relies on that call having been made.
        RecordedDuel? duel = null;
        var alone = await MeasureAsync(
            new(1, postgres, seconds, ramp, layout, database), pair => duel = Record(pair, seconds, ramp));
        if (!postgres)
        {
            return alone.IsHealthy;
        }

        var spread = await MeasureAsync(new(processes, postgres, seconds, ramp, layout, database), _ => duel!);
        // The floor of 1 avoids dividing by zero when one process kept up with no rate. With 400
        // alone and 1200 spread the ratio is 3; it is printed but does not affect the exit code.
        var ratio = spread.Capacity.TurnsPerSecond / (double)Math.Max(1, alone.Capacity.TurnsPerSecond);
        Figures.Print("scale-out-ratio", ratio);
        return alone.IsHealthy && spread.IsHealthy;
    }

    /// <summary>Plays every phase on a round of its own, and prints its figures.</summary>
    static async Task<Measured> MeasureAsync(Setting setting, Func<TestPlayer[], RecordedDuel> duelFor)
    {
        var (processes, postgres, seconds, ramp, layout, database) = setting;
        using var round = new LoadRound(processes, postgres, layout);
        var duel = await round.SetUpAsync(duelFor);
        // The result is dropped, and the first usage snapshot comes only after catching up, so the
        // warm-up adds nothing to the steady cost.
        await round.PlayAsync(ramp.Steady, WarmUpSeconds);
        await round.CatchUpAsync();

        var before = Usage.Now(round, database);
        var steady = await round.PlayAsync(ramp.Steady, seconds * 2);
        var steadyUsage = Usage.Now(round, database).Since(before);
        await round.CatchUpAsync();

        // Stands if even the lowest rate is not kept up: no turns served, which makes
        // PrintCapacityUsage print nothing, so the steady usage assigned below is never shown as
        // capacity's.
        var capacity = new LoadRound.Step(0, [], new int[processes], 0);
        var capacityUsage = steadyUsage;
        // Usage is read before CatchUpAsync, so clearing a backlog is not charged to the rate. If
        // 100 to 700 are kept up and 800 is not, capacity stays at 700 with that step's own usage,
        // and no higher rate is tried.
        for (var rate = ramp.Step; rate <= HighestTurnsPerSecond; rate += ramp.Step)
        {
            before = Usage.Now(round, database);
            var step = await round.PlayAsync(rate, seconds);
            var used = Usage.Now(round, database).Since(before);
            await round.CatchUpAsync();
            if (!step.IsKeptUp)
            {
                break;
            }

            (capacity, capacityUsage) = (step, used);
        }

        // Averages the states from index OpeningTurns to TurnsPlayed, leaving out those recorded
        // but not reached. A kilobyte is 1000 bytes here, while the peak's shift by 20 below gives
        // whole units of 1,048,576.
        var stateKilobytes = duel.States.Take(round.TurnsPlayed + 1).Skip(duel.OpeningTurns)
            .Average(state => state.Utf8.Length) / 1000;
        var loadAverage = LoadAverage();
        // The sockets and the peak are read while the servers still run, before the storm kills
        // them; ServerFaults is read after it, so faults from the storm count too.
        var sockets = round.IdleConnected;
        var peak = round.ServerPeakBytes;
        var lost = await round.KillDuringStormAsync(ramp.Steady, seconds);
        var faults = round.ServerFaults;
        faults.Take(ShownFaults).ToList().ForEach(Console.Error.WriteLine);
        var suffix = processes == 1 ? "" : $"-{processes}-processes";
        if (processes == 1)
        {
            var served = steady.Latencies.Length;
            var serverMilliseconds = steadyUsage.AllServers.TotalMilliseconds / served;
            // The cpu-ratio figure is the server's cost per turn as a multiple of this: 3 ms
            // against 2 gives 1.5.
            var yardstick = Yardstick.MillisecondsPerState(duel.States.Skip(duel.OpeningTurns).Take(YardstickStates));
            Figures.Print("matches", LoadRound.Matches);
            Figures.Print("idle-sockets", sockets);
            Figures.Print("state-kilobytes", stateKilobytes);
            Figures.Print("steady-turns-per-second", ramp.Steady);
            Figures.Print("steady-p99-ms", steady.P99);
            Figures.Print("server-cpu-ms-per-turn", serverMilliseconds);
            Figures.Print("generator-cpu-ms-per-turn", steadyUsage.Generator.TotalMilliseconds / served);
            if (steadyUsage.Database is { } databaseTime)
            {
                Figures.Print("postgres-cpu-ms-per-turn", databaseTime.TotalMilliseconds / served);
            }

            Figures.Print("yardstick-ms-per-turn", yardstick);
            Figures.Print("cpu-ratio", serverMilliseconds / yardstick);
            Figures.Print("server-peak-megabytes", peak >> 20);
        }

        Figures.Print("capacity-turns-per-second" + suffix, capacity.TurnsPerSecond);
        Figures.Print("capacity-p99-ms" + suffix, capacity.P99);
        PrintCapacityUsage(capacity, capacityUsage, layout, suffix);
        if (loadAverage is { } busy)
        {
            Figures.Print("capacity-load-average" + suffix, busy);
        }

        Figures.Print("lost-turns" + suffix, lost);
        Figures.Print("server-faults" + suffix, faults.Count);
        // Failed turns count here only from the steady phase, since the rising rates go on until
        // one is not kept up. A low capacity alone does not make the run unhealthy.
        return new(
            capacity, lost == 0 && sockets == LoadRound.IdleSockets && steady.Failed == 0 && faults.Count == 0);
    }

    /// <summary>
    /// What a turn cost each process at the highest rate that they kept up with, and how busy that kept their
    /// processors and those of the tool and PostgreSQL: a share near one shows what held the rate.
    /// </summary>
    static void PrintCapacityUsage(LoadRound.Step capacity, Usage used, CoreLayout? layout, string suffix)
    {
        var turns = capacity.Served.Sum();
        if (turns == 0)
        {
            return;
        }

        var seconds = used.Clock.TotalSeconds;
        for (var server = 0; server < used.Servers.Length; server++)
        {
            var name = used.Servers.Length == 1 ? "capacity-server" : $"capacity-server-{server + 1}";
            // One server may have served nothing though the total is not zero, hence the floor of
            // 1.
            Figures.Print($"{name}-cpu-ms-per-turn{suffix}",
                used.Servers[server].TotalMilliseconds / Math.Max(1, capacity.Served[server]));
            if (layout is not null)
            {
                // Processor seconds used over those available: 9 s on 2 processors in a phase of 5
                // s is 0.9.
                Figures.Print($"{name}-cores-busy{suffix}",
                    used.Servers[server].TotalSeconds / (layout.Servers[server].Count * seconds));
            }
        }

        Figures.Print("capacity-generator-cpu-ms-per-turn" + suffix, used.Generator.TotalMilliseconds / turns);
        if (used.Database is { } database)
        {
            Figures.Print("capacity-postgres-cpu-ms-per-turn" + suffix, database.TotalMilliseconds / turns);
        }

        if (layout is not null)
        {
            var rest = used.Generator + (used.Database ?? TimeSpan.Zero);
            Figures.Print("capacity-rest-cores-busy" + suffix, rest.TotalSeconds / (layout.Rest.Count * seconds));
        }
    }

    /// <summary>
    /// How many threads wanted a processor, over the last minute, on the whole machine: other work among them slows
    /// the servers, pinned or not.
    /// </summary>
    static double? LoadAverage() => File.Exists(LoadAverageFile)
        ? double.Parse(File.ReadAllText(LoadAverageFile).Split(' ')[0], CultureInfo.InvariantCulture)
        : null;

    static void PrintLayout(CoreLayout layout, PostgresServer? database, bool isDatabasePinned)
    {
        for (var server = 0; server < layout.Servers.Count; server++)
        {
            Figures.Print($"server-{server + 1}-cores", CoreList.Format(layout.Servers[server]));
        }

        Figures.Print("generator-cores", CoreList.Format(layout.Rest));
        Figures.Print("postgres-cores", (database, isDatabasePinned) switch
        {
            (null, _) => "not on this machine",
            (_, true) => CoreList.Format(layout.Rest),
            _ => "unpinned",
        });
    }

    /// <summary>Enough turns for every phase, each match playing its share of each rate.</summary>
    static RecordedDuel Record(TestPlayer[] pair, int seconds, Ramp ramp)
    {
        // With 5 seconds and steps of 100 there are 30 steps, which sum to 232,500 turns, and a
        // steady rate of 300 adds 300 × 26 = 7,800. After the warm-up, the steady phase takes
        // twice the seconds and the storm once, so four times leaves some to spare.
        var steps = HighestTurnsPerSecond / ramp.Step;
        var offered = Enumerable.Range(1, steps).Sum(step => step * ramp.Step * seconds)
            + (ramp.Steady * (WarmUpSeconds + (seconds * 4)));

        // A rate that does not divide evenly gives some matches one turn more.
        var phases = steps + 3;
        // The three phases beyond the steps are the warm-up, the steady rate and the storm. The
        // last 1 makes up for the remainder that the integer division drops.
        return new RecordedDuel(pair, (offered / LoadRound.Matches) + phases + 1);
    }

    /// <summary>The rates offered: a steady one to warm up and weigh a turn, and steps up to the capacity.</summary>
    sealed record Ramp(int Step, int Steady)
    {
        /// <summary>
        /// Counted per processor of one process, not of all together, so one process and several
        /// climb the same steps. Two processors give steps of 50 and a steady 100; from six up the
        /// steady rate stays at 300.
        /// </summary>
        const int StepPerCore = 25;
        const int SteadyPerCore = 50;

        static readonly Ramp Unpinned = new(100, 300);

        /// <summary>
        /// Steps that are a small part of what a process on so many processors takes, so that one process's capacity
        /// is not rounded away; a steady rate well within it.
        /// </summary>
        public static Ramp For(int? coresPerProcess) => coresPerProcess is { } cores
            ? new(StepPerCore * cores, Math.Min(Unpinned.Steady, SteadyPerCore * cores))
            : Unpinned;
    }

    sealed record Setting(
        int Processes, bool Postgres, int Seconds, Ramp Ramp, CoreLayout? Layout, PostgresServer? Database);

    sealed record Measured(LoadRound.Step Capacity, bool IsHealthy);
}
