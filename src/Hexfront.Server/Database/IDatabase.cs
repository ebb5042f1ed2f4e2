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

    Task WriteAsync(Func<Transaction, Task> work) => WriteAsync(async transaction =>
    {
        await work(transaction);
        return true;
    });
}
