/*
 * Creates the monsters a player holds and turns their rows in user_monsters into the models the
 * rest of the server works with. Create inserts the row and then enters the kind in the player's
 * book, reporting play only for a kind the book did not have. Room in the box is a separate check
 * that Create does not make, so a caller that must respect the limit calls RequireRoom first, as
 * the egg item does. List, Find and ListByIds share one column list and one row reader, which
 * joins the stored values with the master data and computes the parameters on each read.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Protocol.Rules;
using Zuthrane.Server.Http;
using Zuthrane.Server.Master;
using Zuthrane.Server.Storage;

namespace Zuthrane.Server.Rules;

/// <summary>The player's monsters: made at level 1 with drawn individual values, shown with their kind's parameters.</summary>
internal static class Monsters
{
    /// <summary>
    /// Read takes these columns by position, 0 for id up to 23 for token_id, so a column added or
    /// moved here must be matched there. The two subqueries come last, at 22 and 23, and give NULL
    /// for a monster without a row in user_token_monsters.
    /// </summary>
    private const string Columns =
        "id, monster_id, level, exp, total_exp, is_new, is_lock, allow_sale, obtain_type, nature, sex, hp_unique, attack_unique, " +
        "magic_attack_unique, magic_defense_unique, defense_unique, speed_unique, kizuna_level, skill_level, " +
        "limit_over_monster_count, created_at, updated_at, " +
        // A token monster stands in the box only while its wallet's holder has put it there.
        "(SELECT t.in_box FROM user_token_monsters t WHERE t.user_monster_id = user_monsters.id), " +
        "(SELECT t.token_id FROM user_token_monsters t WHERE t.user_monster_id = user_monsters.id)";

    /// <summary>Individual values run from 0 to this bound, excluded.</summary>
    private const int UniqueBound = 16;

    /// <summary>
    /// Returns the id of the new row, not a model; a caller that needs the monster reads it back
    /// through Find or ListByIds.
    /// </summary>
    public static long Create(Db db, MasterData master, long userId, int monsterId, UserMonsterObtainType obtain, long now, Random random)
    {
        // The draw picks a position in the list, but the nature's id is what gets stored. With no
        // natures in the master data, 0 is stored, since random.Next(0) would give an index that
        // does not exist.
        var nature = master.MonsterNatures.Count == 0 ? 0 : master.MonsterNatures[random.Next(master.MonsterNatures.Count)].id;
        // The upper bound of Next is excluded, so sex is 1 or 2 and each individual value lies
        // from 0 to 15.
        var id = db.Insert(
            """
            INSERT INTO user_monsters (user_id, monster_id, level, exp, total_exp, is_new, is_lock, allow_sale, obtain_type,
                nature, sex, hp_unique, attack_unique, magic_attack_unique, magic_defense_unique, defense_unique, speed_unique,
                kizuna_level, skill_level, limit_over_monster_count, created_at, updated_at)
            VALUES ($user, $monster, 1, 0, 0, 1, 0, 0, $obtain, $nature, $sex, $hp, $attack, $magicAttack, $magicDefense,
                $defense, $speed, 0, 1, 0, $now, $now)
            """,
            ("$user", userId), ("$monster", monsterId), ("$obtain", (int)obtain), ("$nature", nature),
            ("$sex", random.Next(1, 3)), ("$hp", random.Next(UniqueBound)), ("$attack", random.Next(UniqueBound)),
            ("$magicAttack", random.Next(UniqueBound)), ("$magicDefense", random.Next(UniqueBound)),
            ("$defense", random.Next(UniqueBound)), ("$speed", random.Next(UniqueBound)), ("$now", now));
        if (RecordInBook(db, userId, monsterId))
        {
            // The book row is already written at this point, so a mission that counts the book as
            // it stands includes the new kind.
            Grants.CountPlay(db, master, userId, MissionActionType.FillMonsterBook, 1, now);
        }

        return id;
    }

    /// <summary>Refuses a grant of a monster to a box that has no room left.</summary>
    public static void RequireRoom(Db db, UserRow user)
    {
        // With a maximum of 100, a box holding 99 passes (99 + 1 <= 100) and one holding 100 is
        // refused.
        if (!HasRoom(db, user))
        {
            throw new ApiException(ServerErrorCodes.MonsterBoxFull, "no room in the monster box");
        }
    }

    /// <summary>
    /// Whether <paramref name="count"/> more monsters fit, counted as the player's record shows the box: token
    /// monsters taken out of it take no place, so the server refuses exactly when the game's own check would.
    /// </summary>
    public static bool HasRoom(Db db, UserRow user, int count = 1) => (long)Wallets.InBoxCount(db, user.Id) + count <= user.MaxMonsterCount;

    public static List<UserMonsterModel> List(Db db, MasterData master, UserRow user) =>
        db.Query($"SELECT {Columns} FROM user_monsters WHERE user_id = $user ORDER BY id", r => Read(r, master, user), ("$user", user.Id));

    /// <summary>
    /// The player's id is part of the condition, so another player's monster comes back as null,
    /// just like an id that does not exist. The model is a snapshot: after an update it must be
    /// read again, as Growth does before it returns.
    /// </summary>
    public static UserMonsterModel? Find(Db db, MasterData master, UserRow user, long id) =>
        db.Query($"SELECT {Columns} FROM user_monsters WHERE user_id = $user AND id = $id", r => Read(r, master, user),
            ("$user", user.Id), ("$id", id)).FirstOrDefault();

    /// <summary>
    /// The result follows the order of the monsters' ids, not that of the request; repeated ids
    /// give one entry and ids the player does not hold are left out.
    /// </summary>
    public static List<UserMonsterModel> ListByIds(Db db, MasterData master, UserRow user, IEnumerable<long> ids)
    {
        var wanted = ids.ToHashSet();
        // Loads the player's whole list and filters it in memory; an empty request skips the
        // query.
        return wanted.Count == 0 ? [] : List(db, master, user).Where(m => wanted.Contains(m.id)).ToList();
    }

    /// <summary>The monster book: one row per kind ever obtained; a kind is new until the book is viewed.</summary>
    public static List<UserMonsterBookModel> Book(Db db, long userId) =>
        db.Query(
            "SELECT monster_id, birth_count, is_new FROM user_monster_books WHERE user_id = $user ORDER BY monster_id",
            r => new UserMonsterBookModel { monsterId = r.GetInt32(0), birthCount = r.GetInt32(1), isNew = r.GetInt64(2) != 0 },
            ("$user", userId));

    public static bool IsInBook(Db db, long userId, int monsterId) =>
        db.Scalar<long>("SELECT COUNT(*) FROM user_monster_books WHERE user_id = $user AND monster_id = $monster",
            ("$user", userId), ("$monster", monsterId)) > 0;

    /// <summary>True when the kind is new to the player's book.</summary>
    private static bool RecordInBook(Db db, long userId, int monsterId)
    {
        // Must be asked before the insert below, after which the kind is in the book in either
        // case.
        var isNew = !IsInBook(db, userId, monsterId);
        // A kind already in the book only has its birth_count raised, so a third monster of a kind
        // makes it 3. Its is_new is left alone, and a kind already viewed does not turn new again.
        db.Execute(
            """
            INSERT INTO user_monster_books (user_id, monster_id, birth_count, is_new) VALUES ($user, $monster, 1, 1)
            ON CONFLICT (user_id, monster_id) DO UPDATE SET birth_count = birth_count + 1
            """,
            ("$user", userId), ("$monster", monsterId));
        return isNew;
    }

    private static UserMonsterModel Read(SqliteDataReader r, MasterData master, UserRow user)
    {
        var monsterId = r.GetInt32(1);
        master.Monsters.TryGetValue(monsterId, out var kind);
        // A kind missing from the master data gets a bare model with only its id, so one such row
        // does not break the whole list; Growth, in contrast, refuses to work on it.
        kind ??= new MonsterModel { id = monsterId };
        var created = ServerTime.Format(r.GetInt64(20));
        // A NULL in column 22 means there is no token row, which counts as in the box; only a
        // stored 0 takes the monster out of it.
        var model = new UserMonsterModel
        {
            id = r.GetInt64(0),
            monsterId = monsterId,
            nickName = kind.name,
            sex = r.GetInt32(10),
            unique = "",
            level = r.GetInt32(2),
            effort = 0,
            exp = r.GetInt32(3),
            totalExp = r.GetInt32(4),
            userAddress = user.Address,
            isToken = kind.isToken,
            isNew = r.GetInt64(5) != 0,
            isLock = r.GetInt64(6) != 0,
            allowSale = r.GetInt64(7) != 0,
            isInMonsterBox = r.IsDBNull(22) || r.GetInt64(22) != 0,
            obtainType = r.GetInt32(8),
            tokenId = r.IsDBNull(23) ? "" : r.GetString(23),
            hpUnique = r.GetInt32(11),
            attackUnique = r.GetInt32(12),
            magicAttackUnique = r.GetInt32(13),
            magicDefenseUnique = r.GetInt32(14),
            defenseUnique = r.GetInt32(15),
            speedUnique = r.GetInt32(16),
            size = kind.size,
            nature = r.GetInt32(9),
            createdAt = created,
            bornAt = created,
            caughtAt = created,
            updatedAt = ServerTime.Format(r.GetInt64(21)),
            userId = user.Id.ToString(CultureInfo.InvariantCulture),
            kizunaLevel = r.GetInt32(17),
            skillLevel = r.GetInt32(18),
            limitOverMonsterCount = r.GetInt32(19),
        };
        // The parameters grow with the level; the same rule gives the game's growth preview its figures.
        var nature = master.MonsterNatures.FirstOrDefault(n => n.id == model.nature);
        // Needs the model filled in first, because the level, the nature and the individual values
        // are taken from it.
        var at = MonsterGrowth.ParametersAt(kind, model, nature, model.level);
        (model.hp, model.attack, model.defense, model.magicAttack, model.magicDefense, model.speed, model.bp) =
            (at.Hp, at.Attack, at.Defense, at.MagicAttack, at.MagicDefense, at.Speed, at.Bp);
        return model;
    }
}
