using Microsoft.Data.Sqlite;
using Zuthrane.Server;

namespace Zuthrane.Game.Tests.TestBeds;

/// <summary>
/// Reads the local server's own database beside the running server, to check what a call left there. A connection of
/// its own, not pooled, so nothing of the test's stays open on the file.
/// </summary>
public static class ServerDatabase
{
    /// <summary>One statement; its first value.</summary>
    public static object? Scalar(LocalServer server, string sql, params (string Name, object Value)[] parameters)
    {
        using var connection = Open(server);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value);
        }

        return command.ExecuteScalar();
    }

    /// <summary>Puts <paramref name="row"/> into <paramref name="userId"/>'s box, as new and for sale to no one; its id.</summary>
    public static long AddMonster(LocalServer server, long userId, MonsterRow row) =>
        (long)Scalar(server,
            """
            INSERT INTO user_monsters (user_id, monster_id, level, exp, total_exp, is_new, is_lock, allow_sale, obtain_type,
                nature, sex, hp_unique, attack_unique, magic_attack_unique, magic_defense_unique, defense_unique, speed_unique,
                kizuna_level, skill_level, limit_over_monster_count, created_at, updated_at)
            VALUES ($user, $monster, $level, $exp, $total, 1, $lock, 0, 0, $nature, 1, $unique, $unique, $unique, $unique, $unique, $unique,
                0, $skill, $fed, $at, $at);
            SELECT last_insert_rowid();
            """,
            ("$user", userId), ("$monster", row.MonsterId), ("$level", row.Level), ("$exp", row.Exp), ("$total", row.TotalExp),
            ("$lock", row.IsLock ? 1 : 0), ("$nature", row.Nature), ("$unique", row.Unique), ("$skill", row.SkillLevel),
            ("$fed", row.LimitOverCount), ("$at", row.CreatedAt))!;

    /// <summary>An open connection of its own on the server's database, for a read of more than one value.</summary>
    public static SqliteConnection Open(LocalServer server)
    {
        var connection = new SqliteConnection(
            $"Data Source={Path.Combine(server.DataFolder, "zuthrane-server.db")};Pooling=False;Default Timeout=30");
        connection.Open();
        return connection;
    }
}

/// <summary>A monster of a player's box as the server stores it; what is not said is a new monster's.</summary>
public sealed record MonsterRow(int MonsterId)
{
    public int Level { get; init; } = 1;

    public int Exp { get; init; }

    public int TotalExp { get; init; }

    public bool IsLock { get; init; }

    public int Nature { get; init; }

    /// <summary>Each of the six individual values.</summary>
    public int Unique { get; init; }

    public int SkillLevel { get; init; } = 1;

    public int LimitOverCount { get; init; }

    /// <summary>When it was made and last changed, in Unix seconds.</summary>
    public long CreatedAt { get; init; }
}
