using Zuthrane.Protocol.Api;
using Zuthrane.Server.Storage;

namespace Zuthrane.Server.Tests;

/// <summary>The database under the calls: a failed call leaves nothing behind, and the schema is applied once by version.</summary>
public sealed class StorageTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zuthrane-storage-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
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
            return i % 3 == 0 ? throw new InvalidOperationException("broke off " + i) : i;
        }))).ToArray();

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
        Assert.Equal(kept.Select(i => "0x" + i).Order(StringComparer.Ordinal),
            database.Read(db => db.Query("SELECT address FROM users WHERE gold = 101", r => r.GetString(0))).Order(StringComparer.Ordinal));
        Assert.Equal(kept.Length, database.Read(db => db.Scalar<long>("SELECT COUNT(*) FROM users")));
    }

    [Fact]
    public async Task The_schema_is_applied_once_and_a_newer_database_is_refused()
    {
        using (var first = new ServerDatabase(_folder))
        {
            Assert.Equal(SchemaMigrations.LatestVersion, first.Read(db => db.Scalar<long>("SELECT MAX(version) FROM schema_version")));
        }

        using (var again = new ServerDatabase(_folder))
        {
            Assert.Equal(1, again.Read(db => db.Scalar<long>("SELECT COUNT(*) FROM schema_version")));
            await again.WriteAsync(db => db.Execute("UPDATE schema_version SET version = 99"));
        }

        var refusal = Assert.Throws<InvalidOperationException>(() => new ServerDatabase(_folder));
        Assert.Contains("99", refusal.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_error_table_gives_each_condition_its_own_code()
    {
        Assert.Equal(ServerErrorCodes.All.Count, ServerErrorCodes.All.Select(e => e.Code).Distinct().Count());
        Assert.Equal(ServerErrorCodes.All.Count, ServerErrorCodes.All.Select(e => e.Name).Distinct().Count());
        Assert.All(ServerErrorCodes.All, e => Assert.False(string.IsNullOrWhiteSpace(e.Message)));
        // Only the login-token refusal asks the client for a new login; anything else would loop the re-login.
        Assert.Equal([ServerErrorCodes.LoginRequired], ServerErrorCodes.All.Where(e => e.Type == ErrorType.Auth));
        Assert.All(ServerErrorCodes.All.Where(e => e.Type == ErrorType.Auth), e => Assert.Equal(401, e.HttpStatus));
    }
}
