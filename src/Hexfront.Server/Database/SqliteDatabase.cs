using System.Collections.Concurrent;
using Dapper;
using DbUp;
using Hexfront.Server.Realtime;
using Microsoft.Data.Sqlite;
using Microsoft.Win32.SafeHandles;

namespace Hexfront.Server.Database;

/// <summary>
/// One file for one process. A single thread does all writing, and commits whatever has queued up in one go. Another
/// thread then syncs the log once for every commit that has come out meanwhile, and only then answers their writers:
/// so many turns share one sync, and the writing goes on while the disk is busy.
/// </summary>
sealed class SqliteDatabase : IDatabase, IDisposable
{
    const int MaxBatch = 64;

    /// <summary>Readers beyond this many at once wait for one of them: each holds the file and its log open.</summary>
    const int MostReaders = 64;

    const string WriterSettings = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;      -- A commit reaches the system; the syncing thread puts it on disk.
        PRAGMA foreign_keys = ON;
        PRAGMA temp_store = MEMORY;       -- A large batch's savepoints would spill into a temporary file.
        PRAGMA cache_size = -32768;       -- In kilobytes: the states of the matches that are being played.
        PRAGMA wal_autocheckpoint = 8192  -- In pages. Every write waits while the log is copied, so that is rare.
        """;

    readonly BlockingCollection<Job> jobs = [];
    readonly BlockingCollection<Committed> committed = [];
    readonly SqliteConnection writer;
    readonly PreparedStatements written;
    readonly ConcurrentBag<PreparedStatements> readers = [];
    readonly SemaphoreSlim readerTurns = new(MostReaders);
    readonly Thread thread;
    readonly Thread syncer;
    readonly Listeners listeners;
    readonly SafeFileHandle log;

    public SqliteDatabase(ServerOptions options, Listeners listeners)
    {
        this.listeners = listeners;
        var file = Path.Combine(PrivateFolder.Create(options.DataDir), "hexfront.db");
        PrivateFolder.MakeFilePrivate(file, "-wal", "-shm", "-journal");
        writer = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file }.ConnectionString);
        Schema.Upgrade(DeployChanges.To.SqliteDatabase(writer.ConnectionString));
        writer.Open();
        writer.Execute(WriterSettings);
        written = new PreparedStatements(writer);

        // SQLite has made its log by now; should it not have, it takes over the empty file.
        PrivateFolder.MakeFilePrivate(file + "-wal");
        log = File.OpenHandle(file + "-wal", FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
        thread = new Thread(WriteUntilClosed) { Name = "SQLite writer", IsBackground = true };
        thread.Start();
        syncer = new Thread(SyncUntilClosed) { Name = "SQLite syncer", IsBackground = true };
        syncer.Start();
    }

    /// <summary>The most files that the database holds open: each connection's file and log, and a few more.</summary>
    public static int MostOpenFiles => (2 * (MostReaders + 1)) + 4;

    public async Task<T> ReadAsync<T>(Func<Transaction, Task<T>> work)
    {
        await readerTurns.WaitAsync();
        PreparedStatements? reader = null;
        try
        {
            // A request that outlives the server must not open the file again.
            ObjectDisposedException.ThrowIf(jobs.IsAddingCompleted, this);
            reader = readers.TryTake(out var kept) ? kept : OpenReader();
            using var snapshot = reader.Connection.BeginTransaction(deferred: true);
            return await work(new Transaction(reader, reader.Connection, snapshot));
        }
        finally
        {
            if (jobs.IsAddingCompleted)
            {
                reader?.Dispose();
            }
            else if (reader is not null)
            {
                readers.Add(reader);
            }

            readerTurns.Release();
        }
    }

    public async Task<T> WriteAsync<T>(Func<Transaction, Task<T>> work)
    {
        T result = default!;
        var job = new Job(async transaction => result = await work(transaction));
        jobs.Add(job);
        await job.Done.Task;
        return result;
    }

    public void Dispose()
    {
        jobs.CompleteAdding();
        thread.Join();
        committed.CompleteAdding();
        syncer.Join();
        jobs.Dispose();
        committed.Dispose();
        log.Dispose();
        while (readers.TryTake(out var reader))
        {
            reader.Dispose();
        }

        written.Dispose();
        SqliteConnection.ClearPool(writer);
    }

    void WriteUntilClosed()
    {
        foreach (var first in jobs.GetConsumingEnumerable())
        {
            List<Job> batch = [first];
            while (batch.Count < MaxBatch && jobs.TryTake(out var next))
            {
                batch.Add(next);
            }

            try
            {
                committed.Add(new Committed(batch, Commit(batch)));
            }
            catch (Exception e) when (e is SqliteException or InvalidOperationException)
            {
                batch.ForEach(job => job.Done.TrySetException(e));
            }
        }
    }

    /// <summary>A sync of the log puts every commit before it on disk, however many there are.</summary>
    void SyncUntilClosed()
    {
        foreach (var first in committed.GetConsumingEnumerable())
        {
            List<Committed> synced = [first];
            while (committed.TryTake(out var next))
            {
                synced.Add(next);
            }

            try
            {
                RandomAccess.FlushToDisk(log);
            }
            catch (IOException e)
            {
                synced.ForEach(commit => commit.Batch.ForEach(job => job.Done.TrySetException(e)));
                continue;
            }

            foreach (var commit in synced)
            {
                commit.Notices.ForEach(listeners.Deliver);
                commit.Batch.ForEach(job => job.Finish());
            }
        }
    }

    List<Notice> Commit(List<Job> batch)
    {
        List<Notice> notices = [];
        using var shared = writer.BeginTransaction();
        foreach (var job in batch)
        {
            var transaction = new Transaction(written, writer, shared);
            written.Execute("SAVEPOINT job", null, shared);
            if (job.TryRun(transaction))
            {
                notices.AddRange(transaction.Notices);
            }
            else
            {
                written.Execute("ROLLBACK TO job", null, shared);
            }

            written.Execute("RELEASE job", null, shared);
        }

        shared.Commit();
        return notices;
    }

    PreparedStatements OpenReader()
    {
        var connection = new SqliteConnection(writer.ConnectionString);
        connection.Open();
        return new PreparedStatements(connection);
    }

    sealed record Committed(List<Job> Batch, List<Notice> Notices);

    sealed class Job(Func<Transaction, Task> work)
    {
        Task outcome = Task.CompletedTask;

        public TaskCompletionSource Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        // SQLite has no asynchronous I/O, so the work is over by the time it returns its task.
        public bool TryRun(Transaction transaction)
        {
            outcome = work(transaction);
            outcome.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
            return outcome.IsCompletedSuccessfully;
        }

        public void Finish() => Done.SetFromTask(outcome);
    }
}
