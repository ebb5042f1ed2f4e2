using System.Net;
using Dapper;
using Npgsql;

namespace Hexfront.Tools.Load;

/// <summary>
/// The processes of a PostgreSQL server on this machine: the first, which starts one for each connection and each of
/// its own tasks, and those that it has started.
/// </summary>
sealed class PostgresServer
{
    const string ProgramName = "postgres";

    readonly int first;

    PostgresServer(int first) => this.first = first;

    /// <summary>The server that a connection string reaches, found through the process that serves it.</summary>
    /// <returns>Null if it is on another machine, or in a container whose processes this one cannot see.</returns>
    public static PostgresServer? Find(string connectionString)
    {
        var host = new NpgsqlConnectionStringBuilder(connectionString).Host ?? "";
        var isLocal = host.StartsWith('/') || host == "localhost"
            || (IPAddress.TryParse(host, out var address) && IPAddress.IsLoopback(address));
        if (!isLocal || !OperatingSystem.IsLinux())
        {
            return null;
        }

        using var connection = new NpgsqlConnection(connectionString);
        var backend = connection.ExecuteScalar<int>("SELECT pg_backend_pid()");
        return ProcStat.Read(backend) is { Name: ProgramName } served
            && ProcStat.Read(served.Parent) is { Name: ProgramName }
                ? new PostgresServer(served.Parent)
                : null;
    }

    public int ProcessId => first;

    /// <summary>What all of its processes have used, those that have ended included.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            var own = ProcStat.Read(first);
            return ProcStat.ChildrenOf(first).Select(ProcStat.Read)
                .Aggregate(own is null ? TimeSpan.Zero : own.Own + own.OfEndedChildren, (sum, child) =>
                    sum + (child?.Own ?? TimeSpan.Zero));
        }
    }

    /// <summary>Keeps it and every process that it has and will start on the given processors.</summary>
    /// <returns>Why it could not, or null.</returns>
    public string? Pin(IReadOnlyCollection<int> cores)
    {
        if (Affinity.Pin(first, cores) is { } refused)
        {
            return refused;
        }

        foreach (var child in ProcStat.ChildrenOf(first))
        {
            // A connection may end meanwhile, and its process with it.
            if (Affinity.Pin(child, cores) is { } failed && ProcStat.Read(child) is not null)
            {
                return failed;
            }
        }

        return null;
    }
}
