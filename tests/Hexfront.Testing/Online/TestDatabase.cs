using Dapper;
using Npgsql;

namespace Hexfront.Testing;

/// <summary>A PostgreSQL database of one test's own, on the server that the environment names.</summary>
public sealed class TestDatabase : IDisposable
{
    /// <summary>Holds a connection string whose user may create databases. Unset, the tests run on SQLite.</summary>
    public const string Variable = "HEXFRONT_TEST_POSTGRES";

    readonly string name = $"test_{Guid.NewGuid():N}";

    public TestDatabase()
    {
        ConnectionString = new NpgsqlConnectionStringBuilder(Administration) { Database = name }.ConnectionString;
        Administer($"CREATE DATABASE {name}");
    }

    public static bool IsAvailable => !string.IsNullOrEmpty(Administration);

    public string ConnectionString { get; }

    static string? Administration => Environment.GetEnvironmentVariable(Variable);

    /// <summary>Cuts every connection to the database, as its restart would.</summary>
    public void CutConnections() =>
        Administer($"SELECT pg_terminate_backend(pid) FROM pg_stat_activity WHERE datname = '{name}'");

    public void Dispose() => Administer($"DROP DATABASE {name} WITH (FORCE)");

    static void Administer(string sql)
    {
        using var connection = new NpgsqlConnection(Administration);
        connection.Execute(sql);
    }
}
