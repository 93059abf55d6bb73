/*
 * Writes and reads rows of the test server's database directly, so that a test can start from a
 * state without playing its way there. The methods are thin wrappers that pass one SQL text with
 * named parameters to Run, which hands it to the shared ServerDatabase helper. They go past the
 * rules of the server's calls, so keeping values within sensible ranges is up to the test. The
 * methods that set a state drop Run's result: an UPDATE whose WHERE matches no row changes nothing
 * and reports nothing.
 */
using Microsoft.Data.Sqlite;

namespace Zuthrane.Server.Tests;

/// <summary>Puts a player's monsters, gold and formation levels straight into the server's database, to set up a case
/// the calls alone would take many steps (and luck) to reach.</summary>
internal static class PlayerRows
{
    /// <summary>
    /// Adds a monster at level 1 and skill level 1, marked new and unlocked, and returns its row
    /// id. Insert and last_insert_rowid() go in one command because that function answers for the
    /// connection that did the insert. The cast unboxes, so it relies on SQLite integers arriving
    /// as long.
    /// </summary>
    public static long AddMonster(TestServer server, long userId, int monsterId) =>
        (long)Run(server,
            """
            INSERT INTO user_monsters (user_id, monster_id, level, exp, total_exp, is_new, is_lock, allow_sale, obtain_type,
                nature, sex, hp_unique, attack_unique, magic_attack_unique, magic_defense_unique, defense_unique, speed_unique,
                kizuna_level, skill_level, limit_over_monster_count, created_at, updated_at)
            VALUES ($user, $monster, 1, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 1, 0, 0, 0);
            SELECT last_insert_rowid();
            """, ("$user", userId), ("$monster", monsterId))!;

    /// <summary>A token monster held by <paramref name="ownerAddress"/>, standing for the user monster given.</summary>
    public static void AddTokenMonster(TestServer server, string ownerAddress, long userMonsterId, int monsterId, string tokenId) =>
        Run(server,
            """
            INSERT INTO user_token_monsters (owner_address, monster_id, user_monster_id, token_id, rarity, status, created_type,
                created_chain_type, current_chain_type, is_new, created_at, updated_at)
            VALUES ($owner, $monster, $userMonster, $token, 3, 1, 1, 1, 1, 0, 0, 0)
            """, ("$owner", ownerAddress), ("$monster", monsterId), ("$userMonster", userMonsterId), ("$token", tokenId));

    /// <summary>
    /// Changes the limit alone: monsters already held stay, even when there are more of them than
    /// the new size.
    /// </summary>
    public static void SetBoxSize(TestServer server, long userId, int size) =>
        Run(server, "UPDATE users SET max_monster_count = $max WHERE id = $user", ("$max", size), ("$user", userId));

    /// <summary>
    /// Replaces the balance and does not add to it, so a test that needs a difference should read
    /// the old value first.
    /// </summary>
    public static void SetGold(TestServer server, long userId, int gold) =>
        Run(server, "UPDATE users SET gold = $gold WHERE id = $user", ("$gold", gold), ("$user", userId));

    /// <summary>
    /// Free and paid gems lie in three columns, and all three are overwritten. Leaving out paidIos
    /// sets that column to 0 and does not keep its old value.
    /// </summary>
    public static void SetGems(TestServer server, long userId, int free, int paidAndroid, int paidIos = 0) =>
        Run(server, "UPDATE users SET free_gems = $free, paid_android_gems = $android, paid_ios_gems = $ios WHERE id = $user",
            ("$free", free), ("$android", paidAndroid), ("$ios", paidIos), ("$user", userId));

    /// <summary>
    /// Stores the text as given, with no check of its form.
    /// </summary>
    public static void SetBirthdate(TestServer server, long userId, string birthdate) =>
        Run(server, "UPDATE users SET birthdate = $birthdate WHERE id = $user", ("$birthdate", birthdate), ("$user", userId));

    /// <summary>
    /// Counts rows and not kinds: two monsters of one kind count as 2.
    /// </summary>
    public static long MonsterCount(TestServer server, long userId) =>
        (long)Run(server, "SELECT COUNT(*) FROM user_monsters WHERE user_id = $user", ("$user", userId))!;

    /// <summary>
    /// Has no formation id in its WHERE, so it sets the level of each formation the player holds.
    /// </summary>
    public static void SetFormationLevel(TestServer server, long userId, int level) =>
        Run(server, "UPDATE user_formations SET level = $level WHERE user_id = $user", ("$level", level), ("$user", userId));

    /// <summary>
    /// Leaves the experience columns as they are; SetGrowth writes them along with the level when a
    /// test needs them to fit together.
    /// </summary>
    public static void SetMonsterLevel(TestServer server, long userMonsterId, int level) =>
        Run(server, "UPDATE user_monsters SET level = $level WHERE id = $id", ("$level", level), ("$id", userMonsterId));

    /// <summary>
    /// Inserts count presents with one statement, by selecting from a recursive list of numbers: a
    /// count of 3 yields 1, 2, 3 and so three rows. The first number comes before the limit is
    /// tested, so count has to be at least 1. The rows are alike, with an amount of 10 and no
    /// expiry.
    /// </summary>
    public static void AddPresents(TestServer server, long userId, int count) =>
        Run(server,
            """
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < $count)
            INSERT INTO user_presents (user_id, present_id, game_object_type, game_object_id, game_object_amount, message_jp,
                message_en, icon_asset_name, received_at, expired_at, created_at)
            SELECT $user, 0, 1, 0, 10, '', '', '', NULL, NULL, 0 FROM n
            """, ("$user", userId), ("$count", count));

    /// <summary>Sets the growth columns of one monster: level, experience within the level, lifetime experience, lock, skill level and limit-over count.</summary>
    public static void SetGrowth(TestServer server, long userMonsterId, int level = 1, int exp = 0, int totalExp = 0, bool isLock = false,
        int skillLevel = 1, int limitOverCount = 0) =>
        Run(server,
            """
            UPDATE user_monsters SET level = $level, exp = $exp, total_exp = $total, is_lock = $lock, skill_level = $skill,
                limit_over_monster_count = $fed WHERE id = $id
            """,
            ("$level", level), ("$exp", exp), ("$total", totalExp), ("$lock", isLock ? 1 : 0), ("$skill", skillLevel),
            ("$fed", limitOverCount), ("$id", userMonsterId));

    /// <summary>Puts a monster in the first place of the player's quest party 1.</summary>
    public static void PlaceInFirstParty(TestServer server, long userId, long userMonsterId) =>
        Run(server, "UPDATE user_monster_parties SET user_monster_id1 = $id WHERE user_id = $user AND party_type = 0 AND party_number = 1",
            ("$id", userMonsterId), ("$user", userId));

    /// <summary>
    /// Sets the amount held, whether or not the player has the item yet. Giving 5 to a player who
    /// holds 3 leaves 5, not 8. The ON CONFLICT clause needs user and item together to be unique.
    /// </summary>
    public static void SetItem(TestServer server, long userId, int itemId, int amount) =>
        Run(server,
            """
            INSERT INTO user_items (user_id, item_id, amount) VALUES ($user, $item, $amount)
            ON CONFLICT (user_id, item_id) DO UPDATE SET amount = $amount
            """, ("$user", userId), ("$item", itemId), ("$amount", amount));

    /// <summary>
    /// Writes the same column as SetBoxSize, so the later of the two calls decides.
    /// </summary>
    public static void SetMonsterBoxCapacity(TestServer server, long userId, int capacity) =>
        Run(server, "UPDATE users SET max_monster_count = $capacity WHERE id = $user", ("$capacity", capacity), ("$user", userId));
    /// <summary>
    /// Reads the energy column as it stands, with nothing added for time passed since it was
    /// written. To see what a player would be shown, ask the server.
    /// </summary>
    public static int StoredEnergy(TestServer server, long userId) =>
        Convert.ToInt32(Run(server, "SELECT energy FROM users WHERE id = $user", ("$user", userId)), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Energy and its moment are written together because a stored energy means little without the
    /// time it belongs to. The moment is in Unix seconds and should come from the server's clock,
    /// not the machine's.
    /// </summary>
    public static void SetEnergy(TestServer server, long userId, int energy, long at) =>
        Run(server, "UPDATE users SET energy = $energy, energy_at = $at WHERE id = $user", ("$energy", energy), ("$at", at), ("$user", userId));

    /// <summary>
    /// Inserts the row or overwrites its count, so a test may call it again for the same quest to
    /// move the count up or down.
    /// </summary>
    public static void SetQuestClears(TestServer server, long userId, int questId, int clears) =>
        Run(server,
            "INSERT INTO user_quests (user_id, quest_id, clear_count) VALUES ($user, $quest, $clears) ON CONFLICT (user_id, quest_id) DO UPDATE SET clear_count = $clears",
            ("$user", userId), ("$quest", questId), ("$clears", clears));

    /// <summary>
    /// Dungeon clears are stored apart from quest clears: setting one does not change the other,
    /// and a test that needs both calls both.
    /// </summary>
    public static void SetDungeonClears(TestServer server, long userId, int dungeonId, int clears) =>
        Run(server,
            "INSERT INTO user_dungeons (user_id, dungeon_id, clear_count) VALUES ($user, $dungeon, $clears) ON CONFLICT (user_id, dungeon_id) DO UPDATE SET clear_count = $clears",
            ("$user", userId), ("$dungeon", dungeonId), ("$clears", clears));

    /// <summary>Writes a quest party as it stands, past the save call's rules (a party saved before those rules held).</summary>
    public static void SetQuestParty(TestServer server, long userId, params long[] ids) =>
        Run(server,
            "UPDATE user_monster_parties SET user_monster_id1 = $m1, user_monster_id2 = $m2, user_monster_id3 = $m3, user_monster_id4 = $m4, user_monster_id5 = $m5 WHERE user_id = $user AND party_type = 0 AND party_number = 1",
            ("$m1", ids.ElementAtOrDefault(0)), ("$m2", ids.ElementAtOrDefault(1)), ("$m3", ids.ElementAtOrDefault(2)),
            ("$m4", ids.ElementAtOrDefault(3)), ("$m5", ids.ElementAtOrDefault(4)), ("$user", userId));

    /// <summary>A standing in a PvP season, as if the player had fought <paramref name="battles"/> matches there.</summary>
    public static void SetPvpStanding(TestServer server, long userId, int seasonId, int rate, int battles, int energy, long energyAt) =>
        Run(server,
            """
            INSERT INTO user_pvp_seasons (user_id, season_id, rate, energy, energy_at, battle_count, win_count, reward_status, rated_at)
            VALUES ($user, $season, $rate, $energy, $at, $battles, 0, 0, 0)
            ON CONFLICT (user_id, season_id) DO UPDATE SET rate = $rate, energy = $energy, energy_at = $at, battle_count = $battles
            """, ("$user", userId), ("$season", seasonId), ("$rate", rate), ("$energy", energy), ("$at", energyAt), ("$battles", battles));

    /// <summary>One value read straight from the server's database, to check what a call left there.</summary>
    public static long Value(TestServer server, string sql, params (string Name, object Value)[] parameters) =>
        Convert.ToInt64(Run(server, sql, parameters), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The one way to the database for this class. Values travel as parameters, and each name must
    /// carry its $ as in the SQL text. The result is one value, to be cast by the caller.
    /// </summary>
    public static object? Run(TestServer server, string sql, params (string Name, object Value)[] parameters) =>
        Zuthrane.Game.Tests.TestBeds.ServerDatabase.Scalar(server.Server, sql, parameters);
}
