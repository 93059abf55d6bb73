using SQLitePCL;

namespace Zuthrane.Server.Storage;

/// <summary>
/// The current row of a compiled statement, read where SQLite holds it: no command, reader or result set around it.
/// A NULL read as a number or a text is refused as the command's reader refuses it, and a number too large for an
/// int is refused rather than cut.
/// </summary>
internal readonly struct StatementRow
{
    private readonly sqlite3_stmt _statement;

    internal StatementRow(sqlite3_stmt statement)
    {
        _statement = statement;
    }

    public bool IsDBNull(int column) => raw.sqlite3_column_type(_statement, column) == raw.SQLITE_NULL;

    // SQLite reads a NULL as 0 and as no text at all: only those answers need the column's type asked.
    public long GetInt64(int column)
    {
        var value = raw.sqlite3_column_int64(_statement, column);
        if (value == 0)
        {
            NotNull(column);
        }

        return value;
    }

    public int GetInt32(int column) => checked((int)GetInt64(column));

    public string GetString(int column)
    {
        var text = raw.sqlite3_column_text(_statement, column).utf8_to_string();
        if (text is null)
        {
            NotNull(column);
            // Not NULL, yet no text: SQLite ran out of memory making it.
            throw new InvalidOperationException($"Column {column} could not be read as text.");
        }

        return text;
    }

    private void NotNull(int column)
    {
        if (IsDBNull(column))
        {
            throw new InvalidOperationException($"Column {column} ({raw.sqlite3_column_name(_statement, column).utf8_to_string()}) is NULL; it can't be read as a value.");
        }
    }
}
