/*
 * Brings a SQLite database from whatever schema version it holds up to the newest one this build
 * knows. Apply makes sure the version table exists, asks CurrentVersion where the database stands,
 * then runs the remaining entries of Steps in ascending order, storing the new version beside the
 * tables it describes. The only state carried between runs is the row in schema_version.
 * ServerDatabase calls Apply from its constructor, after the integrity check and the switch to WAL
 * and before the writer thread starts, so no queued write meets a schema that is only partly
 * upgraded.
 */
using Microsoft.Data.Sqlite;

namespace Zuthrane.Server.Storage;

/// <summary>
/// The schema by version. A database records the highest version applied in schema_version; each start applies the
/// steps above it, each in its own transaction, so an interrupted upgrade resumes where it stopped. Steps are only
/// ever appended: an applied step never changes. Times are Unix seconds (UTC).
/// </summary>
internal static class SchemaMigrations
{
    /// <summary>
    /// The position in the array is the version: index 0 is version 1, whether or not an entry has
    /// a numbered comment, so inserting or removing one would shift those after it. Steps run on a
    /// connection with foreign keys enforced, where dropping a parent table also deletes its rows
    /// and cascades to the children. A NOT NULL column added to an existing table needs a non-null
    /// default, as wave_started has. In step 3, UNIQUE (user_egg_id) still allows many empty
    /// incubators because SQLite treats NULLs as distinct, and an egg can't be deleted on its own
    /// while an incubator refers to it.
    /// </summary>
    private static readonly string[] Steps =
    [
        // 1: accounts, player data and the main menu's records.
        """
        CREATE TABLE users (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            address TEXT NOT NULL UNIQUE,
            name TEXT NOT NULL,
            rank INTEGER NOT NULL,
            exp INTEGER NOT NULL,
            energy INTEGER NOT NULL,
            energy_at INTEGER NOT NULL,
            gold INTEGER NOT NULL,
            point INTEGER NOT NULL,
            free_gems INTEGER NOT NULL,
            paid_android_gems INTEGER NOT NULL,
            paid_ios_gems INTEGER NOT NULL,
            total_hatched_egg_count INTEGER NOT NULL,
            count_reported_at INTEGER NOT NULL,
            ban_status INTEGER NOT NULL DEFAULT 0,
            device_unique_id TEXT NOT NULL,
            fcm_registration_token TEXT NOT NULL,
            push_status INTEGER NOT NULL,
            lang_type INTEGER NOT NULL,
            birthdate TEXT NOT NULL DEFAULT '',
            max_monster_count INTEGER NOT NULL,
            created_at INTEGER NOT NULL,
            updated_at INTEGER NOT NULL
        );
        CREATE TABLE login_tokens (
            token_hash TEXT PRIMARY KEY,
            user_id INTEGER NOT NULL REFERENCES users(id) ON DELETE CASCADE,
            created_at INTEGER NOT NULL,
            expires_at INTEGER NOT NULL
        );
        CREATE INDEX login_tokens_user ON login_tokens(user_id);
        CREATE TABLE user_world_trees (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id INTEGER NOT NULL REFERENCES users(id) ON DELETE CASCADE,
            world_tree_id INTEGER NOT NULL,
            max_give_birth_egg_count INTEGER NOT NULL,
            remaining_give_birth_egg_count INTEGER NOT NULL,
            refilled_on TEXT NOT NULL,
            exp_egg_birth_interval_seconds INTEGER NOT NULL
        );
        CREATE INDEX user_world_trees_user ON user_world_trees(user_id);
        CREATE TABLE user_eggs (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id INTEGER NOT NULL REFERENCES users(id) ON DELETE CASCADE,
            egg_id INTEGER NOT NULL,
            egg_type INTEGER NOT NULL,
            status INTEGER NOT NULL,
            place_index INTEGER NOT NULL,
            reward_item_id INTEGER NOT NULL,
            user_token_monster_id INTEGER NOT NULL,
            created_at INTEGER NOT NULL,
            end_incubate_at INTEGER NOT NULL,
            hatched_at INTEGER,
            hatched_user_monster_id INTEGER
        );
        CREATE INDEX user_eggs_user ON user_eggs(user_id, hatched_at);
        CREATE INDEX user_eggs_supply ON user_eggs(egg_id, reward_item_id);
        CREATE TABLE user_monsters (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id INTEGER NOT NULL REFERENCES users(id) ON DELETE CASCADE,
            monster_id INTEGER NOT NULL,
            level INTEGER NOT NULL,
            exp INTEGER NOT NULL,
            total_exp INTEGER NOT NULL,
            is_new INTEGER NOT NULL,
            is_lock INTEGER NOT NULL,
            allow_sale INTEGER NOT NULL,
            obtain_type INTEGER NOT NULL,
            nature INTEGER NOT NULL,
            sex INTEGER NOT NULL,
            hp_unique INTEGER NOT NULL,
            attack_unique INTEGER NOT NULL,
            magic_attack_unique INTEGER NOT NULL,
            magic_defense_unique INTEGER NOT NULL,
            defense_unique INTEGER NOT NULL,
            speed_unique INTEGER NOT NULL,
            kizuna_level INTEGER NOT NULL,
            skill_level INTEGER NOT NULL,
            limit_over_monster_count INTEGER NOT NULL,
            created_at INTEGER NOT NULL,
            updated_at INTEGER NOT NULL
        );
        CREATE INDEX user_monsters_user ON user_monsters(user_id);
        CREATE TABLE user_monster_books (
            user_id INTEGER NOT NULL REFERENCES users(id) ON DELETE CASCADE,
            monster_id INTEGER NOT NULL,
            birth_count INTEGER NOT NULL,
            is_new INTEGER NOT NULL,
            PRIMARY KEY (user_id, monster_id)
        );
        CREATE TABLE user_monster_parties (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id INTEGER NOT NULL REFERENCES users(id) ON DELETE CASCADE,
            party_type INTEGER NOT NULL,
            party_number INTEGER NOT NULL,
            user_monster_id1 INTEGER NOT NULL,
            user_monster_id2 INTEGER NOT NULL,
            user_monster_id3 INTEGER NOT NULL,
            user_monster_id4 INTEGER NOT NULL,
            user_monster_id5 INTEGER NOT NULL,
            formation_id INTEGER NOT NULL,
            UNIQUE (user_id, party_type, party_number)
        );
        CREATE TABLE user_formations (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id INTEGER NOT NULL REFERENCES users(id) ON DELETE CASCADE,
            formation_id INTEGER NOT NULL,
            level INTEGER NOT NULL,
            UNIQUE (user_id, formation_id)
        );
        CREATE TABLE user_items (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id INTEGER NOT NULL REFERENCES users(id) ON DELETE CASCADE,
            item_id INTEGER NOT NULL,
            amount INTEGER NOT NULL,
            UNIQUE (user_id, item_id)
        );
        CREATE TABLE user_login_bonuses (
            user_id INTEGER NOT NULL REFERENCES users(id) ON DELETE CASCADE,
            login_bonus_id INTEGER NOT NULL,
            receive_count INTEGER NOT NULL,
            last_received_on TEXT NOT NULL,
            PRIMARY KEY (user_id, login_bonus_id)
        );
        CREATE TABLE user_news_contents (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id INTEGER NOT NULL REFERENCES users(id) ON DELETE CASCADE,
            news_content_id TEXT NOT NULL,
            is_new INTEGER NOT NULL,
            UNIQUE (user_id, news_content_id)
        );
        CREATE TABLE user_quest_progress (
            user_id INTEGER PRIMARY KEY REFERENCES users(id) ON DELETE CASCADE,
            quest_id INTEGER NOT NULL,
            all_wave_count INTEGER NOT NULL,
            current_wave_num INTEGER NOT NULL,
            user_monster_party_id INTEGER NOT NULL,
            recent_won_wave_id INTEGER NOT NULL,
            rare_wave_id INTEGER NOT NULL,
            status INTEGER NOT NULL
        );
        """,
        """
        CREATE TABLE user_quests (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id INTEGER NOT NULL REFERENCES users(id) ON DELETE CASCADE,
            quest_id INTEGER NOT NULL,
            clear_count INTEGER NOT NULL,
            UNIQUE (user_id, quest_id)
        );
        CREATE TABLE user_dungeons (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id INTEGER NOT NULL REFERENCES users(id) ON DELETE CASCADE,
            dungeon_id INTEGER NOT NULL,
            clear_count INTEGER NOT NULL,
            UNIQUE (user_id, dungeon_id)
        );
        """,

        // 3: the incubators, each holding at most one egg.
        """
        CREATE TABLE user_monster_incubators (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id INTEGER NOT NULL REFERENCES users(id) ON DELETE CASCADE,
            place_id INTEGER NOT NULL,
            user_egg_id INTEGER REFERENCES user_eggs(id),
            UNIQUE (user_id, place_id),
            UNIQUE (user_egg_id)
        );
        """,

        // 4: whether the battle of the quest's current wave has been started.
        """
        ALTER TABLE user_quest_progress ADD COLUMN wave_started INTEGER NOT NULL DEFAULT 0;
        """,

        // 5: missions, one record per mission and period ('' for main missions, the UTC day for daily ones), and the present box.
        """
        CREATE TABLE user_missions (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id INTEGER NOT NULL REFERENCES users(id) ON DELETE CASCADE,
            mission_id INTEGER NOT NULL,
            period_key TEXT NOT NULL,
            count INTEGER NOT NULL,
            status INTEGER NOT NULL,
            expire_at INTEGER,
            UNIQUE (user_id, mission_id, period_key)
        );
        CREATE TABLE user_presents (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id INTEGER NOT NULL REFERENCES users(id) ON DELETE CASCADE,
            present_id INTEGER NOT NULL,
            game_object_type INTEGER NOT NULL,
            game_object_id INTEGER NOT NULL,
            game_object_amount INTEGER NOT NULL,
            message_jp TEXT NOT NULL,
            message_en TEXT NOT NULL,
            icon_asset_name TEXT NOT NULL,
            received_at INTEGER,
            expired_at INTEGER,
            created_at INTEGER NOT NULL
        );
        CREATE INDEX user_presents_user ON user_presents(user_id, received_at);
        """,

        // 6: wallets beside the login address (one account per address) and the token monsters their addresses hold.
        """
        CREATE TABLE user_wallets (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id INTEGER NOT NULL REFERENCES users(id) ON DELETE CASCADE,
            address TEXT NOT NULL UNIQUE,
            is_main INTEGER NOT NULL,
            created_at INTEGER NOT NULL
        );
        CREATE INDEX user_wallets_user ON user_wallets(user_id);
        CREATE TABLE user_token_monsters (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            owner_address TEXT NOT NULL,
            monster_id INTEGER NOT NULL,
            user_monster_id INTEGER NOT NULL REFERENCES user_monsters(id) ON DELETE CASCADE,
            token_id TEXT NOT NULL UNIQUE,
            rarity INTEGER NOT NULL,
            status INTEGER NOT NULL,
            created_type INTEGER NOT NULL,
            created_chain_type INTEGER NOT NULL,
            current_chain_type INTEGER NOT NULL,
            in_box INTEGER NOT NULL DEFAULT 1,
            is_new INTEGER NOT NULL,
            created_at INTEGER NOT NULL,
            updated_at INTEGER NOT NULL
        );
        CREATE INDEX user_token_monsters_owner ON user_token_monsters(owner_address);
        """,
        // 7: PvP: each player's standing and energy per season, and the matches offered, started and ended.
        """
        CREATE TABLE user_pvp_seasons (
            user_id INTEGER NOT NULL REFERENCES users(id) ON DELETE CASCADE,
            season_id INTEGER NOT NULL,
            rate INTEGER NOT NULL,
            energy INTEGER NOT NULL,
            energy_at INTEGER NOT NULL,
            battle_count INTEGER NOT NULL DEFAULT 0,
            win_count INTEGER NOT NULL DEFAULT 0,
            reward_status INTEGER NOT NULL DEFAULT 0,
            rated_at INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (user_id, season_id)
        );
        CREATE INDEX user_pvp_seasons_rate ON user_pvp_seasons (season_id, rate);
        CREATE TABLE pvp_matches (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id INTEGER NOT NULL REFERENCES users(id) ON DELETE CASCADE,
            season_id INTEGER NOT NULL,
            target_user_id INTEGER NOT NULL,
            user_type INTEGER NOT NULL,
            target_rate INTEGER NOT NULL,
            status INTEGER NOT NULL,
            result INTEGER NOT NULL DEFAULT 0,
            created_at INTEGER NOT NULL,
            ended_at INTEGER NOT NULL DEFAULT 0
        );
        CREATE INDEX pvp_matches_user ON pvp_matches (user_id, season_id, status);
        """,
        // 8: gacha draws per account (the first-steps gacha is drawn once) and the store receipts already redeemed.
        """
        CREATE TABLE user_gacha_draws (
            user_id INTEGER NOT NULL REFERENCES users(id) ON DELETE CASCADE,
            gacha_id INTEGER NOT NULL,
            draw_count INTEGER NOT NULL,
            PRIMARY KEY (user_id, gacha_id)
        );
        CREATE TABLE billing_receipts (
            transaction_id TEXT PRIMARY KEY,
            user_id INTEGER NOT NULL REFERENCES users(id) ON DELETE CASCADE,
            billing_store_product_item_id INTEGER NOT NULL,
            created_at INTEGER NOT NULL
        );
        CREATE INDEX billing_receipts_user ON billing_receipts(user_id);
        """,
        // 9: token monsters by the user monster they stand for. Every player record counts the monsters out of the box
        // through them; without it each of a player's monsters read the whole table.
        """
        CREATE INDEX user_token_monsters_user_monster ON user_token_monsters(user_monster_id, in_box);
        """,
    ];

    /// <summary>
    /// Derived from the array, so appending a step raises it with nothing else to update; the nine
    /// steps here give 9.
    /// </summary>
    public static int LatestVersion => Steps.Length;

    /// <summary>
    /// Needs an open connection with no transaction in progress, since it begins its own. A
    /// database at version 6 runs steps 7, 8 and 9; one already at 9 runs none, so calling it again
    /// changes nothing. When a step throws, the exception reaches the caller, the steps before it
    /// stay committed and the later ones are not tried.
    /// </summary>
    public static void Apply(SqliteConnection connection)
    {
        using (var create = connection.CreateCommand())
        {
            // Must run before CurrentVersion, whose SELECT fails when the table is missing. It
            // stands outside the steps' transactions: if step 1 then fails, an empty
            // schema_version stays behind, which the next start reads as version 0. IF NOT EXISTS
            // leaves an existing table and its row untouched.
            create.CommandText = "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL);";
            create.ExecuteNonQuery();
        }

        // Read once before the loop; from there the loop variable tracks the version, and the row
        // is rewritten after each step. A new database gives 0, so that every step is due.
        var current = CurrentVersion(connection);
        // There are no steps that lead backwards, so a database at version 10 can't be served by a
        // build with nine steps. Without this check the loop would simply run zero times and the
        // server would go on with a schema it doesn't know. Equal versions pass. The exception is
        // thrown before any step runs, and it also ends the ServerDatabase constructor, so the
        // server does not open on such a file.
        if (current > Steps.Length)
        {
            throw new InvalidOperationException(
                $"The database has schema version {current}, newer than this server's {Steps.Length}; use a newer server.");
        }

        // Ascending order matters because later steps build on earlier ones: step 4 alters
        // user_quest_progress from step 1, and step 9 indexes user_token_monsters from step 6.
        // With current at 9 the loop would start at 10 and ends at once.
        for (var version = current + 1; version <= Steps.Length; version++)
        {
            // Not deferred means BEGIN IMMEDIATE: the write lock is taken here, not at the first
            // statement that writes, so waiting for another writer happens before any of the step
            // has run. The variable belongs to one pass of the loop; leaving the pass by an
            // exception disposes the transaction uncommitted, which rolls it back. SQLite's CREATE
            // and ALTER statements are transactional, so that removes tables already made by the
            // failed step as well.
            using var transaction = connection.BeginTransaction(deferred: false);
            using (var step = connection.CreateCommand())
            {
                // The provider refuses to run a command whose Transaction is not the one open on
                // its connection.
                step.Transaction = transaction;
                // Versions count from 1 and the array from 0: version 1 takes Steps[0] and version
                // 9 takes Steps[8].
                step.CommandText = Steps[version - 1];
                // One call runs all the statements of the step's text in order, and the first one
                // that fails throws.
                step.ExecuteNonQuery();
            }

            // The version is stored in the step's own transaction. Stored outside it, a stop
            // between the two could leave tables without their version, and the next start would
            // run the same CREATE TABLE again and fail.
            using (var record = connection.CreateCommand())
            {
                record.Transaction = transaction;
                // The table has no key that would replace an old row, so deleting first keeps it
                // to a single row: after step 4 the row holding 3 is gone and one holding 4 stands
                // in its place.
                record.CommandText = "DELETE FROM schema_version; INSERT INTO schema_version (version) VALUES ($version);";
                record.Parameters.AddWithValue("$version", version);
                record.ExecuteNonQuery();
            }

            // The step's schema changes and its version become visible to other connections
            // together, and the next pass can begin a new transaction only once this one has
            // ended.
            transaction.Commit();
        }
    }

    /// <summary>
    /// Reads the stored version without changing anything. The schema_version table must already
    /// exist, which Apply sees to; on a database without it the query throws instead of answering
    /// 0.
    /// </summary>
    public static int CurrentVersion(SqliteConnection connection)
    {
        using var read = connection.CreateCommand();
        // MAX without GROUP BY gives exactly one row even for an empty table, with NULL as its
        // value, so a database with no version stored yet needs no separate query.
        read.CommandText = "SELECT MAX(version) FROM schema_version;";
        var value = read.ExecuteScalar();
        // That NULL arrives as DBNull and counts as version 0. SQLite integers come back boxed as
        // long, so a direct cast to int would throw; Convert.ToInt32 converts them and throws on a
        // number outside the int range rather than cutting it.
        return value is null or DBNull ? 0 : Convert.ToInt32(value);
    }
}
