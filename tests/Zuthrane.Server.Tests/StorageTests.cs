/*
 * Tests the SQLite database under the server's calls: writes that are grouped yet succeed or fail
 * one by one, values bound and read back, the schema version, a query plan and the table of error
 * codes. Writes go through WriteAsync and reads through Read or ReadOneStatement, each handing the
 * callback a connection object to run statements on. Every database test opens a ServerDatabase on
 * _folder and closes it before Dispose deletes that folder.
 */
using System.Globalization;
using Zuthrane.Protocol.Api;
using Zuthrane.Server.Storage;

namespace Zuthrane.Server.Tests;

/// <summary>The database under the calls: a failed call leaves nothing behind, and the schema is applied once by version.</summary>
public sealed class StorageTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one gets a folder, and thus
    /// a database, of its own.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zuthrane-storage-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Some tests never open a database, and then there is no folder to delete.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public async Task A_call_that_fails_halfway_leaves_no_part_of_its_writes()
    {
        using var database = new ServerDatabase(_folder);
        await Assert.ThrowsAsync<InvalidOperationException>(() => database.WriteAsync<int>(db =>
        {
            db.Execute(
                """
                INSERT INTO users (address, name, rank, exp, energy, energy_at, gold, point, free_gems, paid_android_gems,
                    paid_ios_gems, total_hatched_egg_count, count_reported_at, device_unique_id, fcm_registration_token,
                    push_status, lang_type, max_monster_count, created_at, updated_at)
                VALUES ('0xabc', 'Half', 1, 0, 0, 0, 100, 0, 0, 0, 0, 0, 0, '', '', 0, 1, 100, 0, 0)
                """);
            // Both statements have run by the time the exception is thrown, so an empty table
            // afterwards means they were rolled back, not skipped. The exception itself must reach
            // the caller.
            db.Execute("UPDATE users SET gold = gold + 500");
            throw new InvalidOperationException("the grant broke off");
        }));

        Assert.Equal(0, database.Read(db => db.Scalar<long>("SELECT COUNT(*) FROM users")));
    }

    [Fact]
    public async Task Writes_queued_together_commit_apart_each_whole_or_not_at_all()
    {
        using var database = new ServerDatabase(_folder);
        // Many writes at once land in shared transactions; those that break off halfway leave none of their rows.
        var writes = Enumerable.Range(0, 200).Select(i => Task.Run(() => database.WriteAsync(db =>
        {
            db.Execute(
                """
                INSERT INTO users (address, name, rank, exp, energy, energy_at, gold, point, free_gems, paid_android_gems,
                    paid_ios_gems, total_hatched_egg_count, count_reported_at, device_unique_id, fcm_registration_token,
                    push_status, lang_type, max_monster_count, created_at, updated_at)
                VALUES ($address, 'Many', 1, 0, 0, 0, 100, 0, 0, 0, 0, 0, 0, '', '', 0, 1, 100, 0, 0)
                """, ("$address", "0x" + i));
            db.Execute("UPDATE users SET gold = gold + 1 WHERE address = $address", ("$address", "0x" + i));
            // Every third write, starting with 0, breaks off after both of its statements: 67 of
            // the 200 fail and 133 remain.
            return i % 3 == 0 ? throw new InvalidOperationException("broke off " + i) : i;
        }))).ToArray();

        // Turns each expected failure into -1, because Task.WhenAll over the writes themselves
        // would throw and hide the results of the others. Any other exception still fails the
        // test.
        var outcomes = await Task.WhenAll(writes.Select(async w =>
        {
            try
            {
                return await w;
            }
            catch (InvalidOperationException)
            {
                return -1;
            }
        }));

        var kept = Enumerable.Range(0, 200).Where(i => i % 3 != 0).ToArray();
        Assert.Equal(kept, outcomes.Where(o => o >= 0).Order());
        // A gold of 101 shows that both statements of a kept write took effect, 100 inserted and 1
        // added. Both sides are sorted as ordinal text, since the query promises no order and
        // "0x10" sorts before "0x2".
        Assert.Equal(kept.Select(i => "0x" + i).Order(StringComparer.Ordinal),
            database.Read(db => db.Query("SELECT address FROM users WHERE gold = 101", r => r.GetString(0))).Order(StringComparer.Ordinal));
        // The query above sees only rows with a gold of 101; this count would also reveal a row
        // left behind by a failed write.
        Assert.Equal(kept.Length, database.Read(db => db.Scalar<long>("SELECT COUNT(*) FROM users")));
    }

    [Fact]
    public async Task Statements_compiled_once_bind_every_kind_of_value_anew_on_each_run()
    {
        using var database = new ServerDatabase(_folder);
        // Each column changes between a value and null, or between kinds of value, from row to
        // row, so a value left bound from the run before would show up in the next row.
        object?[][] rows =
        [
            [long.MaxValue, int.MinValue, true, 2.5, "ｚ文字 ✓", new byte[] { 0, 255 }, ErrorType.Notify],
            [-1L, 0, false, -0.0, "", Array.Empty<byte>(), null],
            [null, 7, null, 1e300, null, null, (ErrorType)0],
        ];
        await database.WriteAsync(db =>
        {
            db.Execute("CREATE TABLE kinds (n INTEGER, i INTEGER, b INTEGER, d REAL, t TEXT, x BLOB, e INTEGER, k INTEGER)");
            for (var k = 0; k < rows.Length; k++)
            {
                var r = rows[k];
                // "$unused" is not in the statement and is left out, as a command leaves it.
                db.Execute("INSERT INTO kinds VALUES ($n, $i, $b, $d, $t, $x, $e, $k)",
                    ("$n", r[0]), ("$i", r[1]), ("$b", r[2]), ("$d", r[3]), ("$t", r[4]), ("$x", r[5]), ("$e", r[6]), ("$unused", 9), ("$k", k));
            }

            // Several statements in one text still run, through a command.
            return db.Execute("UPDATE kinds SET k = k + 10 WHERE k = 0; UPDATE kinds SET k = k + 20 WHERE k = 1;");
        });

        // Booleans and enum values are read as whole numbers, the form they are stored in. The
        // typeof column tells an empty blob from NULL.
        var read = database.Read(db => db.Query("SELECT n, i, b, d, t, x, e, typeof(x), k FROM kinds ORDER BY k",
            r => new object?[] { r.IsDBNull(0) ? null : r.GetInt64(0), r.GetInt64(1), r.IsDBNull(2) ? null : r.GetInt64(2), r.GetDouble(3),
                r.IsDBNull(4) ? null : r.GetString(4), r.IsDBNull(5) ? null : (byte[])r.GetValue(5), r.IsDBNull(6) ? null : r.GetInt64(6), r.GetString(7), r.GetInt64(8) }));
        // Sorted by k the rows come back as 2, 10 and 21, so the last one inserted is read first.
        Assert.Equal([null, 7L, null, 1e300, null, null, 0L, "null", 2L], read[0]);
        Assert.Equal([long.MaxValue, (long)int.MinValue, 1L, 2.5, "ｚ文字 ✓", new byte[] { 0, 255 }, (long)ErrorType.Notify, "blob", 10L], read[1]);
        Assert.Equal([-1L, 0L, 0L, -0.0, "", Array.Empty<byte>(), null, "blob", 21L], read[2]);
        Assert.Equal("ｚ文字 ✓", database.Read(db => db.Scalar<string>("SELECT t FROM kinds WHERE k = $k", ("$k", 10))));
        // A scalar query that finds no row gives null instead of throwing.
        Assert.Null(database.Read(db => db.Scalar<string>("SELECT t FROM kinds WHERE k = $k", ("$k", 99))));
    }

    [Fact]
    public async Task A_write_missing_a_value_or_breaking_a_constraint_fails_alone_in_its_group()
    {
        using var database = new ServerDatabase(_folder);
        await database.WriteAsync(db => db.Execute("CREATE TABLE once (v TEXT PRIMARY KEY)"));
        // All four are started before any is awaited, so they can fall into one group. The third
        // counts on the first having stored "a" already; its own "c" must go when its second
        // insert fails. The second supplies a name the statement does not have and leaves $v
        // without a value, which is refused, while a surplus name alone is not.
        var writes = new[]
        {
            database.WriteAsync(db => db.Execute("INSERT INTO once VALUES ($v)", ("$v", "a"))),
            database.WriteAsync(db => db.Execute("INSERT INTO once VALUES ($v)", ("$other", "b"))),
            database.WriteAsync(db => db.Execute("INSERT INTO once VALUES ($v)", ("$v", "c")) + db.Execute("INSERT INTO once VALUES ($v)", ("$v", "a"))),
            database.WriteAsync(db => db.Execute("INSERT INTO once VALUES ($v)", ("$v", "d"))),
        };

        // The awaited number is the count of rows the statement changed.
        Assert.Equal(1, await writes[0]);
        await Assert.ThrowsAsync<InvalidOperationException>(() => writes[1]);
        var duplicate = await Assert.ThrowsAsync<Microsoft.Data.Sqlite.SqliteException>(() => writes[2]);
        Assert.Equal(19, duplicate.SqliteErrorCode); // SQLITE_CONSTRAINT
        Assert.Equal(1, await writes[3]);
        // "c" is missing although its insert succeeded, and "d" is there although two writes
        // queued before it failed.
        Assert.Equal(["a", "d"], database.Read(db => db.Query("SELECT v FROM once ORDER BY v", r => r.GetString(0))));
    }

    [Fact]
    public async Task The_schema_is_applied_once_and_a_newer_database_is_refused()
    {
        // Each block closes its database before the next one opens the same folder.
        using (var first = new ServerDatabase(_folder))
        {
            Assert.Equal(SchemaMigrations.LatestVersion, first.Read(db => db.Scalar<long>("SELECT MAX(version) FROM schema_version")));
        }

        using (var again = new ServerDatabase(_folder))
        {
            // A second opening that applied the schema again would be expected to add a version
            // row; one row shows that it did not.
            Assert.Equal(1, again.Read(db => db.Scalar<long>("SELECT COUNT(*) FROM schema_version")));
            // Stands for a database written by a newer server. The next opening must refuse it and
            // name the version it found.
            await again.WriteAsync(db => db.Execute("UPDATE schema_version SET version = 99"));
        }

        var refusal = Assert.Throws<InvalidOperationException>(() => new ServerDatabase(_folder));
        Assert.Contains("99", refusal.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_row_read_in_place_reads_and_refuses_as_the_commands_reader_does()
    {
        using var database = new ServerDatabase(_folder);
        // One column for each case: NULL, empty text, text that is no number, zero, a negative
        // number, a number beyond the range of an int, and a bound value.
        const string sql = "SELECT NULL, '', 'テキスト', 0, -7, 5000000000, $bound";
        var inPlace = database.ReadOneStatement(db =>
            db.Rows(sql, r => Readings(r.IsDBNull, r.GetString, r.GetInt64, r.GetInt32), ("$bound", "bound"))[0]);
        var byReader = database.Read(db =>
            db.Query(sql, r => Readings(r.IsDBNull, r.GetString, r.GetInt64, r.GetInt32), ("$bound", "bound"))[0]);

        // Comparing the two ways of reading shows that they agree; the fixed list below also
        // catches both changing together.
        Assert.Equal(byReader, inPlace);
        // A NULL is refused as a text and as a number, a number too large for an int is not cut.
        Assert.Equal(
        [
            "null InvalidOperationException InvalidOperationException InvalidOperationException", "value  0 0", "value テキスト 0 0",
            "value 0 0 0", "value -7 -7 -7", "value 5000000000 5000000000 OverflowException", "value bound 0 0",
        ], inPlace);
    }

    // Each column: whether it is NULL, then what it reads as a text, a long and an int, or the kind of refusal.
    private static string[] Readings(Func<int, bool> isNull, Func<int, string> text, Func<int, long> int64, Func<int, int> int32) =>
        Enumerable.Range(0, 7).Select(i => string.Join(" ", isNull(i) ? "null" : "value", Attempt(() => text(i)),
            Attempt(() => int64(i).ToString(CultureInfo.InvariantCulture)), Attempt(() => int32(i).ToString(CultureInfo.InvariantCulture)))).ToArray();

    /// <summary>
    /// Turns a refusal into the name of its exception, so that values and refusals can be compared
    /// as text. Only the three kinds listed are caught; any other exception fails the test.
    /// </summary>
    private static string Attempt(Func<string> read)
    {
        try
        {
            return read();
        }
        catch (Exception e) when (e is InvalidOperationException or InvalidCastException or OverflowException)
        {
            return e.GetType().Name;
        }
    }

    [Fact]
    public void The_player_record_seeks_every_table_it_reads_and_scans_none()
    {
        using var database = new ServerDatabase(_folder);
        // Column 3 of SQLite's plan holds the description of a step. One that begins with SCAN
        // walks a whole table or index, while a lookup begins with SEARCH, so a new join without a
        // fitting index fails here.
        var plan = database.Read(db => db.Query("EXPLAIN QUERY PLAN " + Zuthrane.Server.Rules.Players.RowAndSideFigures, r => r.GetString(3),
            ("$user", 1L), ("$type", 1)));
        Assert.Contains(plan, step => step.Contains("INDEX user_token_monsters_user_monster", StringComparison.Ordinal));
        Assert.DoesNotContain(plan, step => step.StartsWith("SCAN", StringComparison.Ordinal));
    }

    [Fact]
    public void The_error_table_gives_each_condition_its_own_code()
    {
        // Distinct drops repeats, so the counts match only when no code is used twice. Names must
        // be unique too, as QuestTests looks errors up by name with Single.
        Assert.Equal(ServerErrorCodes.All.Count, ServerErrorCodes.All.Select(e => e.Code).Distinct().Count());
        Assert.Equal(ServerErrorCodes.All.Count, ServerErrorCodes.All.Select(e => e.Name).Distinct().Count());
        Assert.All(ServerErrorCodes.All, e => Assert.False(string.IsNullOrWhiteSpace(e.Message)));
        // Only the login-token refusal asks the client for a new login; anything else would loop the re-login.
        Assert.Equal([ServerErrorCodes.LoginRequired], ServerErrorCodes.All.Where(e => e.Type == ErrorType.Auth));
        Assert.All(ServerErrorCodes.All.Where(e => e.Type == ErrorType.Auth), e => Assert.Equal(401, e.HttpStatus));
    }
}
