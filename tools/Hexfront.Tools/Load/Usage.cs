using System.Diagnostics;

namespace Hexfront.Tools.Load;

/// <summary>
/// Processor time used by each server process, by this tool and by PostgreSQL where it is on this machine, and the
/// time on the clock.
/// </summary>
sealed record Usage(TimeSpan[] Servers, TimeSpan Generator, TimeSpan? Database, TimeSpan Clock)
{
    static readonly Stopwatch Started = Stopwatch.StartNew();

    public static Usage Now(LoadRound round, PostgresServer? database)
    {
        using var self = Process.GetCurrentProcess();
        return new(round.ServerTimes, self.TotalProcessorTime, database?.ProcessorTime, Started.Elapsed);
    }

    /// <summary>What was used between an earlier reading and this one.</summary>
    public Usage Since(Usage earlier) => new(
        [.. Servers.Zip(earlier.Servers, (now, then) => now - then)],
        Generator - earlier.Generator,
        Database - earlier.Database,
        Clock - earlier.Clock);

    public TimeSpan AllServers => Servers.Aggregate(TimeSpan.Zero, (sum, server) => sum + server);
}
