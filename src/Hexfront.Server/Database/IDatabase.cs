namespace Hexfront.Server.Database;

/// <summary>Runs transactions. The SQL in them is the part of the language that SQLite and PostgreSQL share.</summary>
interface IDatabase
{
    /// <summary>Reads from one consistent moment.</summary>
    Task<T> ReadAsync<T>(Func<Transaction, Task<T>> work);

    /// <summary>
    /// Changes things as if nobody else did, and completes once the change is on disk. The work may be run again after
    /// a conflict, so it must leave nothing behind outside its transaction.
    /// </summary>
    Task<T> WriteAsync<T>(Func<Transaction, Task<T>> work);

    /// <summary>
    /// Changes one row and the rows that hang on it, and completes once the change is on disk. The work first reads
    /// that row with <see cref="Transaction.ForUpdate"/>, and whoever else changes it waits until the work is done, so
    /// that it may rely on the row and on what only writers of the row change. It may be run again after a conflict.
    /// </summary>
    Task<T> WriteLockedAsync<T>(Func<Transaction, Task<T>> work) => WriteAsync(work);

    /// <summary>
    /// Writes rows that clash with others only on the keys that the database keeps unique, and completes once they are
    /// on disk. Concurrent writers do not wait for or fail each other: the work inserts with ON CONFLICT DO NOTHING and
    /// takes a count of 0 for a key that is taken, and guards an update of a key with a condition that it is free. It
    /// may be run again, after a key taken meanwhile, so it must leave nothing behind outside its transaction.
    /// </summary>
    Task<T> WriteKeyedAsync<T>(Func<Transaction, Task<T>> work) => WriteAsync(work);

    Task WriteKeyedAsync(Func<Transaction, Task> work) => WriteKeyedAsync(async transaction =>
    {
        await work(transaction);
        return true;
    });

    Task WriteAsync(Func<Transaction, Task> work) => WriteAsync(async transaction =>
    {
        await work(transaction);
        return true;
    });
}
