using System.Collections.Concurrent;
using Dapper;
using DbUp;
using Hexfront.Server.Realtime;
using Microsoft.Data.Sqlite;

namespace Hexfront.Server.Database;

/// <summary>
/// One file for one process. A single thread does all writing, and commits whatever has queued up in one go, so that
/// many turns share the cost of a full sync.
/// </summary>
sealed class SqliteDatabase : IDatabase, IDisposable
{
    const int MaxBatch = 64;
    const string Savepoint = "job";

    const string WriterSettings = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
        PRAGMA foreign_keys = ON;
        PRAGMA temp_store = MEMORY;       -- A large batch's savepoints would spill into a temporary file.
        PRAGMA cache_size = -32768;       -- In kilobytes: the states of the matches that are being played.
        PRAGMA wal_autocheckpoint = 8192  -- In pages. Every write waits while the log is copied, so that is rare.
        """;

    readonly BlockingCollection<Job> jobs = [];
    readonly SqliteConnection writer;
    readonly Thread thread;
    readonly Listeners listeners;

    public SqliteDatabase(ServerOptions options, Listeners listeners)
    {
        this.listeners = listeners;
        var file = Path.Combine(PrivateFolder.Create(options.DataDir), "hexfront.db");
        PrivateFolder.MakeFilePrivate(file, "-wal", "-shm", "-journal");
        writer = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file }.ConnectionString);
        Schema.Upgrade(DeployChanges.To.SqliteDatabase(writer.ConnectionString));
        writer.Open();
        writer.Execute(WriterSettings);
        thread = new Thread(WriteUntilClosed) { Name = "SQLite writer", IsBackground = true };
        thread.Start();
    }

    public async Task<T> ReadAsync<T>(Func<Transaction, Task<T>> work)
    {
        // A request that outlives the server must not open the file again.
        ObjectDisposedException.ThrowIf(jobs.IsAddingCompleted, this);
        using var connection = new SqliteConnection(writer.ConnectionString);
        connection.Open();
        using var snapshot = connection.BeginTransaction(deferred: true);
        return await work(new Transaction(connection, snapshot));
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
        jobs.Dispose();
        writer.Dispose();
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
                Commit(batch).ForEach(listeners.Deliver);
                batch.ForEach(job => job.Finish());
            }
            catch (Exception e) when (e is SqliteException or InvalidOperationException)
            {
                batch.ForEach(job => job.Done.TrySetException(e));
            }
        }
    }

    List<Notice> Commit(List<Job> batch)
    {
        List<Notice> notices = [];
        using var shared = writer.BeginTransaction();
        foreach (var job in batch)
        {
            var transaction = new Transaction(writer, shared);
            shared.Save(Savepoint);
            if (job.TryRun(transaction))
            {
                notices.AddRange(transaction.Notices);
            }
            else
            {
                shared.Rollback(Savepoint);
            }

            shared.Release(Savepoint);
        }

        shared.Commit();
        return notices;
    }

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
