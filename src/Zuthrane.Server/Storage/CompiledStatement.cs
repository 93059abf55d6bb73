using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Zuthrane.Server.Storage;

/// <summary>
/// One statement compiled once for its connection and run straight through SQLite: its parameters are bound by the
/// positions looked up on first use, not by name on every run as a command binds them, which for a row's update of
/// twenty values costs more than the update itself. Values are bound as a command would bind them.
/// </summary>
internal sealed class CompiledStatement : IDisposable
{
    private readonly sqlite3 _db;
    private readonly sqlite3_stmt _statement;
    private readonly int _parameterCount;
    private string[] _names = [];
    private int[] _positions = [];

    private CompiledStatement(sqlite3 db, sqlite3_stmt statement)
    {
        _db = db;
        _statement = statement;
        _parameterCount = raw.sqlite3_bind_parameter_count(statement);
    }

    /// <summary>
    /// The compiled statement, or null when the text holds more (or less) than one statement or doesn't compile;
    /// <paramref name="final"/> tells whether that answer holds for good (a compile error may not: the schema changes).
    /// </summary>
    public static CompiledStatement? TryCompile(sqlite3 db, string sql, out bool final)
    {
        var rc = raw.sqlite3_prepare_v3(db, sql, raw.SQLITE_PREPARE_PERSISTENT, out var statement, out var tail);
        final = rc == raw.SQLITE_OK;
        if (rc != raw.SQLITE_OK)
        {
            statement?.Dispose();
            // The command reports the same fault with its own words; let it.
            return null;
        }

        if (statement is null || statement.IsInvalid || !string.IsNullOrWhiteSpace(tail))
        {
            statement?.Dispose();
            return null;
        }

        return new CompiledStatement(db, statement);
    }

    /// <summary>Whether every value is of a kind bound here; others (dates, decimals…) go through a command.</summary>
    public static bool Binds((string Name, object? Value)[] parameters)
    {
        foreach (var (_, value) in parameters)
        {
            if (value is not (null or DBNull or string or long or int or short or byte or bool or double or float or byte[] or Enum))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Runs the statement to its end and returns the rows it changed.</summary>
    public int Execute((string Name, object? Value)[] parameters)
    {
        try
        {
            Bind(parameters);
            int rc;
            while ((rc = raw.sqlite3_step(_statement)) == raw.SQLITE_ROW)
            {
            }

            Check(rc, raw.SQLITE_DONE);
            return raw.sqlite3_stmt_readonly(_statement) != 0 ? -1 : raw.sqlite3_changes(_db);
        }
        finally
        {
            Reset();
        }
    }

    /// <summary>The first column of the first row, as a command's scalar gives it (null without a row).</summary>
    public object? Scalar((string Name, object? Value)[] parameters)
    {
        try
        {
            Bind(parameters);
            var rc = raw.sqlite3_step(_statement);
            if (rc == raw.SQLITE_DONE)
            {
                return null;
            }

            Check(rc, raw.SQLITE_ROW);
            return raw.sqlite3_column_type(_statement, 0) switch
            {
                raw.SQLITE_INTEGER => raw.sqlite3_column_int64(_statement, 0),
                raw.SQLITE_FLOAT => raw.sqlite3_column_double(_statement, 0),
                raw.SQLITE_TEXT => raw.sqlite3_column_text(_statement, 0).utf8_to_string(),
                raw.SQLITE_BLOB => raw.sqlite3_column_blob(_statement, 0).ToArray(),
                _ => DBNull.Value,
            };
        }
        finally
        {
            Reset();
        }
    }

    /// <summary>Every row of the statement, each taken by <paramref name="map"/> while SQLite holds it.</summary>
    public List<T> Rows<T>((string Name, object? Value)[] parameters, Func<StatementRow, T> map)
    {
        try
        {
            Bind(parameters);
            var rows = new List<T>();
            var row = new StatementRow(_statement);
            int rc;
            while ((rc = raw.sqlite3_step(_statement)) == raw.SQLITE_ROW)
            {
                rows.Add(map(row));
            }

            Check(rc, raw.SQLITE_DONE);
            return rows;
        }
        finally
        {
            Reset();
        }
    }

    // Reset at once: a statement left stepping would hold its read snapshot into the next call.
    private void Reset()
    {
        raw.sqlite3_reset(_statement);
        raw.sqlite3_clear_bindings(_statement);
    }

    private void Check(int rc, int expected)
    {
        if (rc != expected)
        {
            throw new SqliteException($"SQLite Error {rc}: '{raw.sqlite3_errmsg(_db).utf8_to_string()}'.", rc, raw.sqlite3_extended_errcode(_db));
        }
    }

    private void Bind((string Name, object? Value)[] parameters)
    {
        if (!SameNames(parameters))
        {
            _names = new string[parameters.Length];
            _positions = new int[parameters.Length];
            for (var i = 0; i < parameters.Length; i++)
            {
                _names[i] = parameters[i].Name;
                _positions[i] = Position(parameters[i].Name);
            }
        }

        var bound = 0;
        for (var i = 0; i < parameters.Length; i++)
        {
            var position = _positions[i];
            if (position == 0)
            {
                // A value the statement doesn't use, as a command ignores it.
                continue;
            }

            bound++;
            var rc = parameters[i].Value switch
            {
                null or DBNull => raw.sqlite3_bind_null(_statement, position),
                string text => raw.sqlite3_bind_text(_statement, position, text),
                long number => raw.sqlite3_bind_int64(_statement, position, number),
                int number => raw.sqlite3_bind_int64(_statement, position, number),
                bool flag => raw.sqlite3_bind_int64(_statement, position, flag ? 1 : 0),
                double number => raw.sqlite3_bind_double(_statement, position, number),
                float number => raw.sqlite3_bind_double(_statement, position, number),
                byte[] { Length: 0 } => raw.sqlite3_bind_zeroblob(_statement, position, 0),
                byte[] bytes => raw.sqlite3_bind_blob(_statement, position, bytes),
                var other => raw.sqlite3_bind_int64(_statement, position, Convert.ToInt64(other, System.Globalization.CultureInfo.InvariantCulture)),
            };
            Check(rc, raw.SQLITE_OK);
        }

        if (bound < _parameterCount && !AllBound())
        {
            throw new InvalidOperationException("Must add values for every parameter of: " + raw.sqlite3_sql(_statement).utf8_to_string());
        }
    }

    private bool SameNames((string Name, object? Value)[] parameters)
    {
        if (_names.Length != parameters.Length)
        {
            return false;
        }

        for (var i = 0; i < parameters.Length; i++)
        {
            if (!ReferenceEquals(_names[i], parameters[i].Name) && _names[i] != parameters[i].Name)
            {
                return false;
            }
        }

        return true;
    }

    // Named as written ("$user"), or without its sign as a command also accepts it.
    private int Position(string name)
    {
        var position = raw.sqlite3_bind_parameter_index(_statement, name);
        if (position != 0 || name.Length == 0 || name[0] is '$' or ':' or '@')
        {
            return position;
        }

        foreach (var sign in "$:@")
        {
            position = raw.sqlite3_bind_parameter_index(_statement, sign + name);
            if (position != 0)
            {
                return position;
            }
        }

        return 0;
    }

    // The same position may be named twice in one list; what counts is that none is left without a value.
    private bool AllBound()
    {
        for (var position = 1; position <= _parameterCount; position++)
        {
            if (Array.IndexOf(_positions, position) < 0)
            {
                return false;
            }
        }

        return true;
    }

    public void Dispose() => _statement.Dispose();
}
