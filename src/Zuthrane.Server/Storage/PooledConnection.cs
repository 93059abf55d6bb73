using Microsoft.Data.Sqlite;

namespace Zuthrane.Server.Storage;

/// <summary>
/// An open connection with its settings made once and its statements kept prepared: a command that keeps its text
/// keeps SQLite's compiled statement, so a call's statements are parsed once per connection, not once per call.
/// </summary>
internal sealed class PooledConnection : IDisposable
{
    // Statement texts are the code's own literals; a few built from lists of varying length could still grow it.
    private const int MaxStatements = 512;

    private readonly Dictionary<string, SqliteCommand> _statements = new(StringComparer.Ordinal);

    // Null for a text that is no single statement (the command runs it).
    private readonly Dictionary<string, CompiledStatement?> _compiled = new(StringComparer.Ordinal);

    public PooledConnection(SqliteConnection connection)
    {
        Connection = connection;
    }

    public SqliteConnection Connection { get; }

    /// <summary>Takes the kept command for <paramref name="sql"/> (or a new one); give it back with <see cref="Return"/>.</summary>
    public SqliteCommand Take(string sql)
    {
        if (_statements.Remove(sql, out var command))
        {
            return command;
        }

        command = Connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    public void Return(SqliteCommand command)
    {
        command.Parameters.Clear();
        if (_statements.Count < MaxStatements && _statements.TryAdd(command.CommandText, command))
        {
            return;
        }

        command.Dispose();
    }

    /// <summary>The statement of <paramref name="sql"/> compiled for this connection, or null for text of several statements.</summary>
    public CompiledStatement? Compiled(string sql)
    {
        if (_compiled.TryGetValue(sql, out var statement))
        {
            return statement;
        }

        if (_compiled.Count >= MaxStatements)
        {
            return null;
        }

        // A text that doesn't compile (yet) is left to the command each time, which reports the fault.
        statement = CompiledStatement.TryCompile(Connection.Handle!, sql, out var final);
        if (final)
        {
            _compiled[sql] = statement;
        }

        return statement;
    }

    /// <summary>Runs a statement without parameters or results, such as BEGIN, SAVEPOINT or COMMIT.</summary>
    public void Run(string sql)
    {
        if (Compiled(sql) is { } statement)
        {
            statement.Execute([]);
            return;
        }

        var command = Take(sql);
        try
        {
            command.ExecuteNonQuery();
        }
        finally
        {
            Return(command);
        }
    }

    /// <summary>Whether the connection is inside a transaction (SQLite may have rolled one back by itself).</summary>
    public bool InTransaction => SQLitePCL.raw.sqlite3_get_autocommit(Connection.Handle) == 0;

    public void Dispose()
    {
        foreach (var command in _statements.Values)
        {
            command.Dispose();
        }

        _statements.Clear();
        foreach (var statement in _compiled.Values)
        {
            statement?.Dispose();
        }

        _compiled.Clear();
        Connection.Dispose();
    }
}
