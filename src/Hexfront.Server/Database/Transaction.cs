using System.Data.Common;
using Dapper;
using Hexfront.Server.Realtime;
using Microsoft.Data.Sqlite;

namespace Hexfront.Server.Database;

/// <summary>The statements of one transaction, and the notices that go out if it commits.</summary>
sealed class Transaction
{
    readonly DbConnection connection;
    readonly DbTransaction transaction;
    readonly PreparedStatements? prepared;

    /// <param name="connection">Where the statements run.</param>
    /// <param name="transaction">What they belong to.</param>
    /// <param name="forUpdate">The clause that locks the rows that a query reads, where the database has row locks.</param>
    public Transaction(DbConnection connection, DbTransaction transaction, string forUpdate) =>
        (this.connection, this.transaction, ForUpdate) = (connection, transaction, forUpdate);

    /// <summary>On a SQLite connection that keeps its statements prepared.</summary>
    public Transaction(PreparedStatements prepared, SqliteConnection connection, SqliteTransaction transaction)
        : this(connection, transaction, forUpdate: "") => this.prepared = prepared;

    public List<Notice> Notices { get; } = [];

    /// <summary>
    /// Put at the end of a query, keeps the rows that it reads from changing until the transaction ends. SQLite has one
    /// writer, to which nobody else can come in between, and no such clause.
    /// </summary>
    public string ForUpdate { get; }

    /// <returns>The number of rows changed.</returns>
    public Task<int> ExecuteAsync(string sql, object? values = null) => prepared is { } statements
        ? Task.FromResult(statements.Execute(sql, values, Sqlite))
        : connection.ExecuteAsync(sql, values, transaction);

    /// <summary>Reads rows as single values, or as tuples in the order of the columns.</summary>
    public async Task<List<T>> ListAsync<T>(string sql, object? values = null) => prepared is { } statements
        ? statements.List<T>(sql, values, Sqlite)
        : (await connection.QueryAsync<T>(sql, values, transaction)).AsList();

    /// <summary>
    /// The first row, or the default when there is none; ask for a nullable tuple to tell them apart.
    /// </summary>
    public Task<T?> FindAsync<T>(string sql, object? values = null) => prepared is { } statements
        ? Task.FromResult(statements.List<T?>(sql, values, Sqlite, firstOnly: true).FirstOrDefault())
        : connection.QueryFirstOrDefaultAsync<T>(sql, values, transaction);

    /// <summary>The first row of a query that is sure to have one.</summary>
    public Task<T> GetAsync<T>(string sql, object? values = null) => prepared is { } statements
        ? Task.FromResult(statements.List<T>(sql, values, Sqlite, firstOnly: true) is [var first]
            ? first
            : throw new InvalidOperationException("A query that is sure of a row found none."))
        : connection.QueryFirstAsync<T>(sql, values, transaction);

    public Task<bool> AnyAsync(string select, object? values = null) =>
        GetAsync<bool>($"SELECT EXISTS ({select})", values);

    SqliteTransaction Sqlite => (SqliteTransaction)transaction;
}
