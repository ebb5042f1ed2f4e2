using System.Data;
using System.Text.Json;
using Dapper;
using DbUp;
using Npgsql;

namespace Hexfront.Server.Database;

/// <summary>
/// A database that several server processes share. Writes are serializable, and run again after a conflict, except
/// those that lock the one row that they change or that rest on unique keys alone.
/// </summary>
sealed class PostgresDatabase : IDatabase, IDisposable
{
    const int MaxAttempts = 50;
    const int RetryStepMilliseconds = 10;
    const long UpgradeLock = 5741;
    const int PreparedStatementsKept = 128;

    readonly NpgsqlDataSource source;

    public PostgresDatabase(ServerOptions options)
    {
        source = NpgsqlDataSource.Create(IndexedOnly(options.Postgres!));

        // Processes that start together take turns; the lock goes with its transaction.
        using var connection = source.OpenConnection();
        using var turn = connection.BeginTransaction();
        connection.Execute("SELECT pg_advisory_xact_lock(@UpgradeLock)", new { UpgradeLock }, turn);
        Schema.Upgrade(DeployChanges.To.PostgresqlDatabase(
            new NpgsqlConnectionStringBuilder(options.Postgres) { Pooling = false }.ConnectionString));
    }

    /// <summary>The most connections that a process holds at once: its pool's, the listener's, the upgrade's.</summary>
    public static int MostOpenFiles(string connection) => new NpgsqlConnectionStringBuilder(connection).MaxPoolSize + 2;

    public Task<T> ReadAsync<T>(Func<Transaction, Task<T>> work) => RunAsync(IsolationLevel.RepeatableRead, work);

    public Task<T> WriteAsync<T>(Func<Transaction, Task<T>> work) =>
        RetryAsync(IsolationLevel.Serializable, work);

    /// <summary>
    /// Read committed, where the lock on the row keeps out everyone else who would change it; serializable
    /// transactions that change it meanwhile fail on their own and run again.
    /// </summary>
    public Task<T> WriteLockedAsync<T>(Func<Transaction, Task<T>> work) =>
        RetryAsync(IsolationLevel.ReadCommitted, work);

    /// <summary>
    /// Read committed: the unique indexes settle who gets a key, where serializable reads of the same index pages would
    /// fail each other's transactions. An update that meets a key committed meanwhile fails, and its second attempt
    /// sees that key.
    /// </summary>
    public Task<T> WriteKeyedAsync<T>(Func<Transaction, Task<T>> work) =>
        RetryAsync(IsolationLevel.ReadCommitted, work);

    async Task<T> RetryAsync<T>(IsolationLevel isolation, Func<Transaction, Task<T>> work)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return await RunAsync(isolation, work);
            }
            catch (PostgresException e) when (attempt < MaxAttempts && IsConflict(e))
            {
                await Task.Delay(Random.Shared.Next(attempt * RetryStepMilliseconds));
            }
        }
    }

    public void Dispose() => source.Dispose();

    /// <summary>
    /// A serializable transaction that scans a whole table conflicts with every other that writes to it, and while the
    /// tables are small the planner would rather scan them. Through the indexes, turns in different matches stay apart.
    /// </summary>
    /// <remarks>
    /// Each connection also keeps the statements that it runs again prepared, as they are the same few every time. A
    /// connection that goes back to the pool is not reset, which would cost seven statements after every transaction:
    /// the server leaves no settings, cursors, session locks or channels on the connections that it pools.
    /// </remarks>
    static string IndexedOnly(string connection)
    {
        var settings = new NpgsqlConnectionStringBuilder(connection) { NoResetOnClose = true };
        settings.Options = $"{settings.Options} -c enable_seqscan=off".Trim();
        if (settings.MaxAutoPrepare == 0)
        {
            settings.MaxAutoPrepare = PreparedStatementsKept;
        }

        return settings.ConnectionString;
    }

    static bool IsConflict(PostgresException e) => e.SqlState
        is PostgresErrorCodes.SerializationFailure or PostgresErrorCodes.DeadlockDetected
        or PostgresErrorCodes.UniqueViolation;

    async Task<T> RunAsync<T>(IsolationLevel isolation, Func<Transaction, Task<T>> work)
    {
        await using var connection = await source.OpenConnectionAsync();
        await using var open = await connection.BeginTransactionAsync(isolation);
        var transaction = new Transaction(connection, open, " FOR UPDATE");
        var result = await work(transaction);
        foreach (var notice in transaction.Notices)
        {
            await transaction.ExecuteAsync(
                "SELECT pg_notify(@Channel, @payload)",
                new { PostgresListener.Channel, payload = JsonSerializer.Serialize(notice) });
        }

        await open.CommitAsync();
        return result;
    }
}
