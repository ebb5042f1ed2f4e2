namespace Hexfront.Server.Hosting;

/// <summary>
/// How many connections the server holds at once: real-time sockets, and the others, which carry requests or wait for
/// the next. Each is an open file, so together they stay within the process's limit, with room for the database and
/// the server's own files, and within a share of the memory. A player who listens holds one of each.
/// </summary>
sealed partial class ConnectionLimits
{
    /// <summary>The runtime's assemblies, the log, and the files that requests read.</summary>
    const int OwnFiles = 320;

    /// <summary>Of the limit, a share is kept for what opens a file now and then, such as a new thread.</summary>
    const int SpareShare = 16;

    const int FewestConnections = 32;

    /// <summary>
    /// Of the limit, a share is kept for connections that are being turned away, and the queue of those waiting to be
    /// accepted is as long. Each is accepted before it can be closed, and under a crowd, a queue's worth of them is
    /// accepted at once; those beyond the queue try again a second later.
    /// </summary>
    const int BacklogShare = 16;

    const int ShortestBacklog = 16;

    /// <summary>What the system's own default queue is for a server.</summary>
    const int LongestBacklog = 512;

    /// <summary>What a system without a limit on open files, such as Windows, is taken to allow.</summary>
    const long AssumedOpenFiles = 65_536;

    /// <summary>
    /// What a real-time socket costs, its buffers in the system included, with room to spare; any other connection
    /// costs less. Connections may take a quarter of the memory.
    /// </summary>
    const long BytesPerConnection = 64 * 1024;

    const int MemoryShare = 4;

    /// <summary>The open files that the database and the server's own leave for connections.</summary>
    readonly long room;

    ConnectionLimits(int connections, int realtimeSockets, int backlog, OpenFileLimit? openFiles, long room) =>
        (Connections, RealtimeSockets, Backlog, OpenFiles, this.room) =
        (connections, realtimeSockets, backlog, openFiles, room);

    /// <summary>Connections that are not real-time sockets.</summary>
    public int Connections { get; }

    public int RealtimeSockets { get; }

    /// <summary>How many connections may wait to be accepted.</summary>
    public int Backlog { get; }

    /// <summary>The limit that they were worked out from; null where the system has none.</summary>
    public OpenFileLimit? OpenFiles { get; }

    /// <summary>The settings' numbers, or those that the open-file limit and the memory leave room for.</summary>
    public static ConnectionLimits For(ServerOptions options, OpenFileLimit? files)
    {
        var limit = files?.Soft ?? AssumedOpenFiles;
        var database = string.IsNullOrEmpty(options.Postgres)
            ? SqliteDatabase.MostOpenFiles
            : PostgresDatabase.MostOpenFiles(options.Postgres);
        var backlog = (int)Math.Clamp(limit / BacklogShare, ShortestBacklog, LongestBacklog);
        var room = limit - OwnFiles - database - (limit / SpareShare) - backlog;
        var affordable = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / MemoryShare / BytesPerConnection;
        var shared = (int)Math.Clamp(Math.Min(room, affordable), 2 * FewestConnections, int.MaxValue);
        var sockets = options.MaxRealtimeSockets ?? shared / 2;
        return new ConnectionLimits(options.MaxConnections ?? shared - (shared / 2), sockets, backlog, files, room);
    }

    public void Log(ILogger log)
    {
        if (OpenFiles is not { } files)
        {
            LogNoLimit(log, Connections, RealtimeSockets);
            return;
        }

        LogOpenFiles(log, files.Soft, files.Hard, Connections, RealtimeSockets);
        if ((long)Connections + RealtimeSockets > room)
        {
            LogTooMany(log, Connections + (long)RealtimeSockets, files.Soft);
        }
    }

    [LoggerMessage(
        LogLevel.Information,
        "Open files: a soft limit of {Soft} and a hard one of {Hard}. At once: {Sockets} real-time sockets and "
        + "{Connections} other connections.")]
    static partial void LogOpenFiles(ILogger log, long soft, long hard, int connections, int sockets);

    [LoggerMessage(
        LogLevel.Information,
        "This system sets no limit on open files. At once: {Sockets} real-time sockets and {Connections} other "
        + "connections.")]
    static partial void LogNoLimit(ILogger log, int connections, int sockets);

    [LoggerMessage(
        LogLevel.Warning,
        "{Connections} connections at once leave too few of the {Soft} open files for the database and the server's "
        + "own: raise the open-file limit (ulimit -n, or LimitNOFILE in a systemd unit), or lower MaxConnections and "
        + "MaxRealtimeSockets.")]
    static partial void LogTooMany(ILogger log, long connections, long soft);
}
