using Microsoft.Data.Sqlite;
using Zuthrane.Server.Accounts;

namespace Zuthrane.Server.Storage;

/// <summary>A connection inside its transaction, with small helpers that only ever bind values as parameters.</summary>
internal sealed class Db
{
    private readonly PooledConnection _connection;
    private List<Action>? _afterCommit;

    internal Db(PooledConnection connection, LoginTokenCache tokens)
    {
        _connection = connection;
        Tokens = tokens;
    }

    /// <summary>The accounts of recently used login tokens; whatever ends tokens empties it.</summary>
    internal LoginTokenCache Tokens { get; }

    /// <summary>Runs <paramref name="action"/> once the work's transaction is committed (not when it is rolled back).</summary>
    internal void AfterCommit(Action action) => (_afterCommit ??= []).Add(action);

    internal void RunAfterCommit()
    {
        if (_afterCommit is null)
        {
            return;
        }

        foreach (var action in _afterCommit)
        {
            action();
        }
    }

    /// <summary>A command of its own, for the caller to dispose; the helpers below reuse prepared statements instead.</summary>
    public SqliteCommand Command(string sql, params (string Name, object? Value)[] parameters)
    {
        var command = _connection.Connection.CreateCommand();
        command.CommandText = sql;
        Bind(command, parameters);
        return command;
    }

    public int Execute(string sql, params (string Name, object? Value)[] parameters)
    {
        if (Compiled(sql, parameters) is { } statement)
        {
            return statement.Execute(parameters);
        }

        var command = Prepared(sql, parameters);
        try
        {
            return command.ExecuteNonQuery();
        }
        finally
        {
            _connection.Return(command);
        }
    }

    /// <summary>Inserts and returns the new row's id.</summary>
    public long Insert(string sql, params (string Name, object? Value)[] parameters)
    {
        Execute(sql, parameters);

        return SQLitePCL.raw.sqlite3_last_insert_rowid(_connection.Connection.Handle);
    }

    public T? Scalar<T>(string sql, params (string Name, object? Value)[] parameters)
    {
        object? value;
        if (Compiled(sql, parameters) is { } statement)
        {
            value = statement.Scalar(parameters);
        }
        else
        {
            var command = Prepared(sql, parameters);
            try
            {
                value = command.ExecuteScalar();
            }
            finally
            {
                _connection.Return(command);
            }
        }

        if (value is null || value is DBNull)
        {
            return default;
        }

        var target = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        return (T)Convert.ChangeType(value, target, System.Globalization.CultureInfo.InvariantCulture);
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> map, params (string Name, object? Value)[] parameters)
    {
        var command = Prepared(sql, parameters);
        try
        {
            using var reader = command.ExecuteReader();
            var rows = new List<T>();
            while (reader.Read())
            {
                rows.Add(map(reader));
            }

            return rows;
        }
        finally
        {
            _connection.Return(command);
        }
    }

    /// <summary>
    /// Rows of one statement of plain values read in place, without the command's reader: for the rows every call
    /// reads, such as the player's own.
    /// </summary>
    public List<T> Rows<T>(string sql, Func<StatementRow, T> map, params (string Name, object? Value)[] parameters) =>
        Compiled(sql, parameters) is { } statement
            ? statement.Rows(parameters, map)
            : throw new InvalidOperationException("Rows reads one statement with plain values: " + sql);

    // Writes and single values run compiled; rows read go through a command for its reader, which every map reads.
    private CompiledStatement? Compiled(string sql, (string Name, object? Value)[] parameters) =>
        CompiledStatement.Binds(parameters) ? _connection.Compiled(sql) : null;

    private SqliteCommand Prepared(string sql, (string Name, object? Value)[] parameters)
    {
        var command = _connection.Take(sql);
        Bind(command, parameters);
        return command;
    }

    private static void Bind(SqliteCommand command, (string Name, object? Value)[] parameters)
    {
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }
    }
}
