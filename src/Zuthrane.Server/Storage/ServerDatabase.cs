using System.Collections.Concurrent;
using System.Threading.Channels;
using Microsoft.Data.Sqlite;
using Zuthrane.Server.Accounts;

namespace Zuthrane.Server.Storage;

/// <summary>
/// The server's SQLite database. Reads take an open connection of their own; everything that costs or grants runs in
/// <see cref="WriteAsync{T}"/> on the one writer, so two requests never read the same balance before either has
/// written it. The writer commits the works queued together in one BEGIN IMMEDIATE transaction, each inside its own
/// savepoint: a work that fails rolls back all of its writes and nothing of the others', and every work is answered
/// only after the transaction holding it is committed.
/// </summary>
internal sealed class ServerDatabase : IDisposable
{
    public const string FileName = "zuthrane-server.db";

    private readonly string _connectionString;

    // Works committed together at most; a batch larger than this waits for the next commit.
    private const int MaxBatch = 256;

    // Open read connections kept for reuse at most; more are opened under a burst and closed after it.
    private const int MaxIdleReaders = 64;

    // SQLite admits one writer; queueing writes to one thread keeps them from spinning on SQLITE_BUSY. BEGIN
    // IMMEDIATE still guards against a second process on the same file.
    private readonly Channel<WriteWork> _writes = Channel.CreateUnbounded<WriteWork>(new UnboundedChannelOptions { SingleReader = true });
    private readonly ConcurrentBag<PooledConnection> _idleReaders = [];

    // Counted apart: the bag's own count locks every thread's part of it.
    private int _idleCount;
    private readonly Thread _writer;
    private int _disposed;

    public ServerDatabase(string folder)
    {
        LibraryTuning.Value.ToString();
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
        _writer = new Thread(WriteLoop) { IsBackground = true, Name = "Server database writer" };
        _writer.Start();
    }

    // SQLite counts every allocation under one process-wide lock unless told not to before its first connection;
    // with a thread per call that lock is where the calls queue. Too late (another part of the process opened a
    // database first) it keeps counting, which is only slower.
    private static readonly Lazy<int> LibraryTuning = new(static () =>
    {
        SQLitePCL.Batteries_V2.Init();
        return SQLitePCL.raw.sqlite3_config(SqliteConfigMemStatus, 0);
    });

    private const int SqliteConfigMemStatus = 9;

    /// <summary>The accounts of recently used login tokens, emptied by whatever ends tokens.</summary>
    public LoginTokenCache Tokens { get; } = new();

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

    /// <summary>A new connection with the server's settings; the calls' own connections are kept open and reused.</summary>
    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        using var pragmas = connection.CreateCommand();
        pragmas.CommandText = "PRAGMA foreign_keys = ON; PRAGMA busy_timeout = 10000; PRAGMA synchronous = NORMAL;";
        pragmas.ExecuteNonQuery();
        return connection;
    }

    /// <summary>
    /// Runs <paramref name="work"/> on the writer inside one immediate transaction; the answer comes once that is
    /// committed, and a work that throws leaves none of its writes.
    /// </summary>
    public Task<T> WriteAsync<T>(Func<Db, T> work, CancellationToken cancellation = default)
    {
        var item = new WriteWork<T>(work, cancellation);
        if (!_writes.Writer.TryWrite(item))
        {
            throw new ObjectDisposedException(nameof(ServerDatabase));
        }

        return item.Task;
    }

    /// <summary>Runs a read on a connection of its own; WAL lets it proceed beside a writer and see only committed data.</summary>
    public T Read<T>(Func<Db, T> work) => Read(work, inTransaction: true);

    /// <summary>
    /// A read of ONE statement: SQLite runs a statement outside a transaction in a snapshot of its own, so it needs no
    /// BEGIN and COMMIT around it. A work of more statements takes <see cref="Read{T}"/>, or its statements could
    /// see different commits.
    /// </summary>
    public T ReadOneStatement<T>(Func<Db, T> work) => Read(work, inTransaction: false);

    private T Read<T>(Func<Db, T> work, bool inTransaction)
    {
        ObjectDisposedException.ThrowIf(Volatile.Read(ref _disposed) != 0, this);
        if (_idleReaders.TryTake(out var connection))
        {
            Interlocked.Decrement(ref _idleCount);
        }
        else
        {
            connection = new PooledConnection(Open());
        }

        var reusable = false;
        try
        {
            if (inTransaction)
            {
                connection.Run("BEGIN");
            }

            var db = new Db(connection, Tokens);
            T result;
            try
            {
                result = work(db);
            }
            finally
            {
                if (inTransaction)
                {
                    connection.Run("COMMIT");
                }
            }

            reusable = true;
            db.RunAfterCommit();
            return result;
        }
        finally
        {
            // A connection left inside a transaction by a failure is closed rather than handed to the next call.
            if (reusable || !SafeInTransaction(connection))
            {
                Release(connection);
            }
            else
            {
                connection.Dispose();
            }
        }
    }

    private static bool SafeInTransaction(PooledConnection connection)
    {
        try
        {
            return connection.InTransaction;
        }
        catch (Exception e) when (e is SqliteException or ObjectDisposedException or InvalidOperationException)
        {
            return true;
        }
    }

    private void Release(PooledConnection connection)
    {
        if (Volatile.Read(ref _disposed) == 0 && Interlocked.Increment(ref _idleCount) <= MaxIdleReaders)
        {
            _idleReaders.Add(connection);
        }
        else
        {
            Interlocked.Decrement(ref _idleCount);
            connection.Dispose();
        }
    }

    private void WriteLoop()
    {
        PooledConnection? connection = null;
        var batch = new List<WriteWork>(MaxBatch);
        var reader = _writes.Reader;
        try
        {
            while (reader.WaitToReadAsync().AsTask().GetAwaiter().GetResult())
            {
                while (batch.Count < MaxBatch && reader.TryRead(out var item))
                {
                    if (!item.Cancelled())
                    {
                        batch.Add(item);
                    }
                }

                if (batch.Count == 0)
                {
                    continue;
                }

                try
                {
                    connection ??= new PooledConnection(Open());
                    Commit(connection, batch);
                }
                catch (Exception e)
                {
                    // The connection could not be opened or the transaction not begun: nothing was written.
                    foreach (var item in batch)
                    {
                        item.Fail(e);
                    }

                    connection?.Dispose();
                    connection = null;
                }

                batch.Clear();
            }
        }
        finally
        {
            connection?.Dispose();
        }
    }

    private void Commit(PooledConnection connection, List<WriteWork> batch)
    {
        connection.Run("BEGIN IMMEDIATE");
        var done = new List<(WriteWork Work, Db Db)>(batch.Count);
        foreach (var item in batch)
        {
            var db = new Db(connection, Tokens);
            connection.Run("SAVEPOINT work");
            if (item.Run(db))
            {
                connection.Run("RELEASE work");
                done.Add((item, db));
                continue;
            }

            if (!connection.InTransaction)
            {
                // SQLite rolled the whole transaction back on the failure (a full disk, say): the works before it
                // lost their writes too, so they fail; the rest start over in a new transaction.
                foreach (var (work, _) in done)
                {
                    work.Fail(new InvalidOperationException("The transaction was rolled back by an earlier write's failure."));
                }

                done.Clear();
                item.Complete();
                connection.Run("BEGIN IMMEDIATE");
                continue;
            }

            connection.Run("ROLLBACK TO work");
            connection.Run("RELEASE work");
            item.Complete();
        }

        try
        {
            connection.Run("COMMIT");
        }
        catch (Exception e)
        {
            if (connection.InTransaction)
            {
                connection.Run("ROLLBACK");
            }

            foreach (var (work, _) in done)
            {
                work.Fail(e);
            }

            return;
        }

        foreach (var (work, db) in done)
        {
            try
            {
                db.RunAfterCommit();
            }
            finally
            {
                work.Complete();
            }
        }
    }

    public void Dispose()
    {
        if (Interlocked.Exchange(ref _disposed, 1) != 0)
        {
            return;
        }

        _writes.Writer.TryComplete();
        _writer?.Join();
        while (_idleReaders.TryTake(out var connection))
        {
            connection.Dispose();
        }

        using (var connection = new SqliteConnection(_connectionString))
        {
            SqliteConnection.ClearPool(connection);
        }
    }

    /// <summary>A queued write: runs once on the writer, then is answered with its result or its failure.</summary>
    private abstract class WriteWork
    {
        /// <summary>Runs the work; false when it threw (the failure is kept for <see cref="Complete"/>).</summary>
        public abstract bool Run(Db db);

        /// <summary>Answers the caller with what <see cref="Run"/> kept.</summary>
        public abstract void Complete();

        public abstract void Fail(Exception failure);

        /// <summary>True, and answered as cancelled, when the caller gave up before the work ran.</summary>
        public abstract bool Cancelled();
    }

    private sealed class WriteWork<T>(Func<Db, T> work, CancellationToken cancellation) : WriteWork
    {
        private readonly TaskCompletionSource<T> _answer = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private T? _result;
        private Exception? _failure;

        public Task<T> Task => _answer.Task;

        public override bool Run(Db db)
        {
            try
            {
                _result = work(db);
                return true;
            }
            catch (Exception e)
            {
                _failure = e;
                return false;
            }
        }

        public override void Complete()
        {
            if (_failure is null)
            {
                _answer.TrySetResult(_result!);
            }
            else
            {
                _answer.TrySetException(_failure);
            }
        }

        public override void Fail(Exception failure) => _answer.TrySetException(failure);

        public override bool Cancelled()
        {
            if (!cancellation.IsCancellationRequested)
            {
                return false;
            }

            _answer.TrySetCanceled(cancellation);
            return true;
        }
    }
}
