using Microsoft.Data.Sqlite;

namespace Zuthrane.Server.Storage;

/// <summary>
/// The server's SQLite database. Reads open their own connection; everything that costs or grants runs in
/// <see cref="WriteAsync{T}"/>, one BEGIN IMMEDIATE transaction at a time, so two requests never read the same
/// balance before either has written it, and a failure rolls the whole grant back.
/// </summary>
internal sealed class ServerDatabase : IDisposable
{
    public const string FileName = "zuthrane-server.db";

    private readonly string _connectionString;

    // SQLite admits one writer; queueing writers here keeps them from spinning on SQLITE_BUSY. BEGIN IMMEDIATE still
    // guards against a second process on the same file.
    private readonly SemaphoreSlim _writeGate = new(1, 1);

    public ServerDatabase(string folder)
    {
        Directory.CreateDirectory(folder);
        Path = System.IO.Path.Combine(folder, FileName);
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Cache = SqliteCacheMode.Private,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();

        CheckHeader(Path);
        using var connection = OpenChecked();
        using (var wal = connection.CreateCommand())
        {
            wal.CommandText = "PRAGMA journal_mode = WAL;";
            var mode = Convert.ToString(wal.ExecuteScalar());
            if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
            {
                throw new InvalidOperationException($"The database could not be switched to WAL mode (it reports {mode}).");
            }
        }

        SchemaMigrations.Apply(connection);
    }

    private static readonly byte[] Header = "SQLite format 3\0"u8.ToArray();

    /// <summary>
    /// Refuses a file that is there but no SQLite database before SQLite sees it: opened for writing, SQLite would
    /// take an empty-looking or foreign file as its own. An empty file is a database not yet written.
    /// </summary>
    private static void CheckHeader(string path)
    {
        if (Directory.Exists(path))
        {
            throw new ServerDatabaseException(path, "is a folder, not a database file");
        }

        if (!File.Exists(path))
        {
            return;
        }

        var start = new byte[100];
        int read;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            if (file.Length == 0)
            {
                return;
            }

            read = file.ReadAtLeast(start, start.Length, throwOnEndOfStream: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ServerDatabaseException(path, $"can't be read ({e.Message})", e);
        }

        if (read < Header.Length || !start.AsSpan(0, Header.Length).SequenceEqual(Header))
        {
            throw new ServerDatabaseException(path, "is not a database");
        }

        if (read < start.Length)
        {
            throw new ServerDatabaseException(path, "is truncated");
        }
    }

    /// <summary>The first connection: opens the file and runs SQLite's integrity check before anything is written.</summary>
    private SqliteConnection OpenChecked()
    {
        SqliteConnection? connection = null;
        try
        {
            connection = Open();
            using var check = connection.CreateCommand();
            check.CommandText = "PRAGMA integrity_check(1);";
            var verdict = Convert.ToString(check.ExecuteScalar());
            if (!string.Equals(verdict, "ok", StringComparison.OrdinalIgnoreCase))
            {
                throw new ServerDatabaseException(Path, $"fails its integrity check ({verdict})");
            }

            return connection;
        }
        catch (SqliteException e)
        {
            connection?.Dispose();
            var fault = e.SqliteErrorCode switch
            {
                26 => "is not a database", // SQLITE_NOTADB
                11 => "is damaged or truncated", // SQLITE_CORRUPT
                14 or 23 or 8 => $"can't be opened ({e.Message})", // SQLITE_CANTOPEN, SQLITE_AUTH, SQLITE_READONLY
                _ => $"can't be read ({e.Message})",
            };
            throw new ServerDatabaseException(Path, fault, e);
        }
        catch
        {
            connection?.Dispose();
            throw;
        }
    }

    public string Path { get; }

    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        using var pragmas = connection.CreateCommand();
        pragmas.CommandText = "PRAGMA foreign_keys = ON; PRAGMA busy_timeout = 10000; PRAGMA synchronous = NORMAL;";
        pragmas.ExecuteNonQuery();
        return connection;
    }

    /// <summary>Runs <paramref name="work"/> in one immediate transaction; it commits only when the work returns.</summary>
    public async Task<T> WriteAsync<T>(Func<Db, T> work, CancellationToken cancellation = default)
    {
        await _writeGate.WaitAsync(cancellation).ConfigureAwait(false);
        try
        {
            using var connection = Open();
            using var transaction = connection.BeginTransaction(deferred: false);
            var result = work(new Db(connection, transaction));
            transaction.Commit();
            return result;
        }
        finally
        {
            _writeGate.Release();
        }
    }

    /// <summary>Runs a read on its own connection; WAL lets it proceed beside a writer and see only committed data.</summary>
    public T Read<T>(Func<Db, T> work)
    {
        using var connection = Open();
        using var transaction = connection.BeginTransaction(deferred: true);
        var result = work(new Db(connection, transaction));
        transaction.Commit();
        return result;
    }

    public void Dispose()
    {
        using (var connection = new SqliteConnection(_connectionString))
        {
            SqliteConnection.ClearPool(connection);
        }

        _writeGate.Dispose();
    }
}
