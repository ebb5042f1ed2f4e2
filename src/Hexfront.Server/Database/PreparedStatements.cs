/*
 * Runs SQL synchronously on one SQLite connection and reuses the command made for each text. A
 * call looks its text up, binds the transaction and the values to the command found, and executes
 * it; rows then pass through a parser kept for each result type. The commands and their bindings
 * are changed in place without locks, so an instance serves one caller at a time.
 */
using System.Collections.Concurrent;
using System.Data;
using System.Globalization;
using System.Reflection;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Hexfront.Server.Database;

/// <summary>
/// The statements that one SQLite connection has prepared, kept for the next time their text comes, since preparing
/// costs about as much as running them. Parameters come from the properties of an object, each under its own name.
/// </summary>
sealed class PreparedStatements(SqliteConnection connection) : IDisposable
{
    /// <summary>
    /// Instances on different threads share this, hence the concurrent dictionary; reflection over
    /// a parameter type is not repeated for each statement.
    /// </summary>
    static readonly ConcurrentDictionary<Type, PropertyInfo[]> Properties = new();

    /// <summary>
    /// Keyed by the exact text and emptied by nothing before disposal, so values belong in
    /// parameters: spliced into the text, each would leave another command here.
    /// </summary>
    readonly Dictionary<string, Statement> statements = [];

    public SqliteConnection Connection => connection;

    public int Execute(string sql, object? values, SqliteTransaction transaction) =>
        StatementFor(sql).Bind(values, transaction).ExecuteNonQuery();

    /// <summary>
    /// Reads the rows into memory before returning, so the reader is closed by the time the same
    /// command is bound again. No rows give an empty list.
    /// </summary>
    public List<T> List<T>(string sql, object? values, SqliteTransaction transaction, bool firstOnly = false)
    {
        var statement = StatementFor(sql);
        using var reader = statement.Bind(values, transaction).ExecuteReader();
        List<T> rows = [];
        if (!reader.Read())
        {
            return rows;
        }

        var parse = statement.ParserOf<T>(reader);
        do
        {
            rows.Add(parse(reader));
        }
        while (!firstOnly && reader.Read());
        return rows;
    }

    public void Dispose()
    {
        foreach (var statement in statements.Values)
        {
            statement.Command.Dispose();
        }

        connection.Dispose();
    }

    Statement StatementFor(string sql)
    {
        if (!statements.TryGetValue(sql, out var statement))
        {
            var command = connection.CreateCommand();
            command.CommandText = sql;
            statements[sql] = statement = new Statement(command);
        }

        return statement;
    }

    sealed class Statement(SqliteCommand command)
    {
        readonly Dictionary<Type, Delegate> parsers = [];
        /// <summary>
        /// The type whose properties the command's parameters now mirror, or null for none.
        /// </summary>
        Type? bound;
        bool prepared;

        public SqliteCommand Command => command;

        public SqliteCommand Bind(object? values, SqliteTransaction transaction)
        {
            // The command outlives its transactions, so each run must name the current one.
            command.Transaction = transaction;

            // A command that was never told to prepare prepares its statements anew each time that it runs.
            if (!prepared)
            {
                command.Prepare();
                prepared = true;
            }

            var type = values?.GetType();
            var properties = type is null ? [] : Properties.GetOrAdd(type, Readable);
            if (type != bound)
            {
                command.Parameters.Clear();
                foreach (var property in properties)
                {
                    command.Parameters.Add(new SqliteParameter("@" + property.Name, null));
                }

                bound = type;
            }

            for (var index = 0; index < properties.Length; index++)
            {
                command.Parameters[index].Value = Stored(properties[index].GetValue(values));
            }

            return command;
        }

        /// <summary>Reads a row as a single value or as a tuple, as Dapper does, and null as the default.</summary>
        public Func<IDataReader, T> ParserOf<T>(IDataReader reader)
        {
            if (parsers.TryGetValue(typeof(T), out var known))
            {
                return (Func<IDataReader, T>)known;
            }

            // ChangeType cannot produce a nullable or an enum, so int? is converted as int and
            // enums have their own case. EXISTS yields the long 1, which becomes true for bool.
            var target = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
            var parse = reader.GetRowParser<object?>(target);
            Func<IDataReader, T> typed = row => parse(row) switch
            {
                null or DBNull => default!,
                T value => value,
                var other when target.IsEnum => (T)Enum.ToObject(target, other),
                var other => (T)Convert.ChangeType(other, target, CultureInfo.InvariantCulture),
            };
            parsers[typeof(T)] = typed;
            return typed;
        }

        static PropertyInfo[] Readable(Type type) =>
            type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(property => property.CanRead
                && property.GetIndexParameters().Length == 0).ToArray();

        static object Stored(object? value) => value switch
        {
            null => DBNull.Value,
            Enum named => Convert.ToInt64(named, CultureInfo.InvariantCulture),
            _ => value,
        };
    }
}
