using Microsoft.Data.Sqlite;

namespace Zuthrane.Server.Tests;

/// <summary>Puts a player's monsters, gold and formation levels straight into the server's database, to set up a case
/// the calls alone would take many steps (and luck) to reach.</summary>
internal static class PlayerRows
{
    public static long AddMonster(TestServer server, long userId, int monsterId) =>
        (long)Run(server,
            """
            INSERT INTO user_monsters (user_id, monster_id, level, exp, total_exp, is_new, is_lock, allow_sale, obtain_type,
                nature, sex, hp_unique, attack_unique, magic_attack_unique, magic_defense_unique, defense_unique, speed_unique,
                kizuna_level, skill_level, limit_over_monster_count, created_at, updated_at)
            VALUES ($user, $monster, 1, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 1, 0, 0, 0);
            SELECT last_insert_rowid();
            """, ("$user", userId), ("$monster", monsterId))!;

    public static void SetGold(TestServer server, long userId, int gold) =>
        Run(server, "UPDATE users SET gold = $gold WHERE id = $user", ("$gold", gold), ("$user", userId));

    public static void SetFormationLevel(TestServer server, long userId, int level) =>
        Run(server, "UPDATE user_formations SET level = $level WHERE user_id = $user", ("$level", level), ("$user", userId));

    public static void SetMonsterLevel(TestServer server, long userMonsterId, int level) =>
        Run(server, "UPDATE user_monsters SET level = $level WHERE id = $id", ("$level", level), ("$id", userMonsterId));

    public static void AddPresents(TestServer server, long userId, int count) =>
        Run(server,
            """
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < $count)
            INSERT INTO user_presents (user_id, present_id, game_object_type, game_object_id, game_object_amount, message_jp,
                message_en, icon_asset_name, received_at, expired_at, created_at)
            SELECT $user, 0, 1, 0, 10, '', '', '', NULL, NULL, 0 FROM n
            """, ("$user", userId), ("$count", count));

    private static object? Run(TestServer server, string sql, params (string Name, object Value)[] parameters)
    {
        using var connection = new SqliteConnection(
            $"Data Source={Path.Combine(server.Server.DataFolder, "zuthrane-server.db")};Pooling=False;Default Timeout=30");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value);
        }

        return command.ExecuteScalar();
    }
}
