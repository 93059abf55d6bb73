using Microsoft.Data.Sqlite;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Server.Http;
using Zuthrane.Server.Master;
using Zuthrane.Server.Storage;

namespace Zuthrane.Server.Rules;

/// <summary>
/// The eggs a player holds off the tree and the incubators that hatch them. The tree gives birth to such eggs (each
/// birth takes one of the tree's births of the day); an egg put into an empty incubator incubates for its master egg's
/// duration and then hatches, once, into the monster it was laid with. Off-tree eggs carry the egg type None.
/// </summary>
internal static class Eggs
{
    /// <summary>The incubators of the player, creating those the rules give and the player does not have yet.</summary>
    public static List<UserMonsterIncubator> Incubators(Db db, MasterData master, long userId)
    {
        for (var place = 1; place <= master.Rules.incubatorCount; place++)
        {
            db.Execute("INSERT INTO user_monster_incubators (user_id, place_id) VALUES ($user, $place) ON CONFLICT DO NOTHING",
                ("$user", userId), ("$place", place));
        }

        return db.Query(
            "SELECT id, place_id, user_egg_id FROM user_monster_incubators WHERE user_id = $user ORDER BY place_id",
            r => new UserMonsterIncubator
            {
                id = r.GetInt64(0),
                placeId = r.GetInt32(1),
                userEggId = r.IsDBNull(2) ? 0 : r.GetInt64(2),
                status = (int)(r.IsDBNull(2) ? UserMonsterIncubatorStatus.Empry : UserMonsterIncubatorStatus.FULL),
            },
            ("$user", userId));
    }

    /// <summary>Eggs of the player that are neither on the tree nor hatched, oldest first.</summary>
    public static List<UserEggModel> Waiting(Db db, long userId) =>
        db.Query($"SELECT {EggRows.Columns} FROM user_eggs WHERE user_id = $user AND hatched_at IS NULL AND egg_type = $type ORDER BY id",
            EggRows.Read, ("$user", userId), ("$type", (int)UserEggType.None));

    /// <summary>Lays <paramref name="count"/> eggs off the tree, each taking one of the tree's births of the day.</summary>
    public static List<UserEggModel> GiveBirth(Db db, MasterData master, long userId, long userWorldTreeId, int count, long now, Random random)
    {
        if (db.Scalar<long>("SELECT COUNT(*) FROM user_world_trees WHERE id = $id AND user_id = $user", ("$id", userWorldTreeId), ("$user", userId)) != 1)
        {
            throw new ApiException(ServerErrorCodes.BadRequest, "a world tree the player does not have");
        }

        if (count < 1 || Waiting(db, userId).Count + count > master.Rules.maxWaitingEggCount)
        {
            throw new ApiException(ServerErrorCodes.NoBirthsLeft, "a birth count out of range, or no waiting place left");
        }

        var laid = new List<long>();
        for (var i = 0; i < count; i++)
        {
            if (db.Execute(
                    "UPDATE user_world_trees SET remaining_give_birth_egg_count = remaining_give_birth_egg_count - 1 WHERE id = $id AND remaining_give_birth_egg_count > 0",
                    ("$id", userWorldTreeId)) != 1)
            {
                // Thrown inside the call's transaction: the births already taken are rolled back with it.
                throw new ApiException(ServerErrorCodes.NoBirthsLeft, "no births left today");
            }

            var eggs = master.Rules.hatchCountEggIds;
            var eggId = eggs[random.Next(eggs.Length)];
            laid.Add(db.Insert(
                """
                INSERT INTO user_eggs (user_id, egg_id, egg_type, status, place_index, reward_item_id, user_token_monster_id,
                    created_at, end_incubate_at)
                VALUES ($user, $egg, $type, $status, 0, $reward, 0, $now, $now)
                """,
                ("$user", userId), ("$egg", eggId), ("$type", (int)UserEggType.None), ("$status", (int)UserEggStatus.None),
                ("$reward", DrawMonsterReward(master, eggId, random).id), ("$now", now)));
        }

        return Waiting(db, userId).Where(e => laid.Contains(e.id)).ToList();
    }

    /// <summary>Puts a waiting egg into an empty incubator; its incubation starts now.</summary>
    public static (UserEggModel Egg, UserMonsterIncubator Incubator) StartIncubate(Db db, MasterData master, long userId, long userEggId,
        long incubatorId, long now)
    {
        var incubator = Incubators(db, master, userId).FirstOrDefault(i => i.id == incubatorId);
        if (incubator is null || incubator.status != (int)UserMonsterIncubatorStatus.Empry)
        {
            throw new ApiException(ServerErrorCodes.IncubatorUnavailable, "an incubator the player does not have, or a full one");
        }

        var egg = Waiting(db, userId).FirstOrDefault(e => e.id == userEggId);
        if (egg is null || egg.status != (int)UserEggStatus.None)
        {
            throw new ApiException(ServerErrorCodes.EggNotFound, "an egg that is not waiting off the tree");
        }

        var end = now + master.Eggs[egg.eggId].incubateDurationMinutes * 60L;
        db.Execute("UPDATE user_eggs SET status = $status, end_incubate_at = $end WHERE id = $id",
            ("$status", (int)UserEggStatus.Incubationg), ("$end", end), ("$id", egg.id));
        db.Execute("UPDATE user_monster_incubators SET user_egg_id = $egg WHERE id = $id", ("$egg", egg.id), ("$id", incubator.id));
        return (Waiting(db, userId).Single(e => e.id == egg.id), Incubators(db, master, userId).Single(i => i.id == incubator.id));
    }

    /// <summary>Hatches the incubator's egg once its time is up; the incubator is empty again afterwards.</summary>
    public static (UserMonsterModel UserMonster, MonsterModel Monster, UserMonsterIncubator Incubator) Incubate(Db db, MasterData master,
        UserRow user, long incubatorId, long now, Random random)
    {
        var incubator = Incubators(db, master, user.Id).FirstOrDefault(i => i.id == incubatorId);
        if (incubator is null || incubator.status != (int)UserMonsterIncubatorStatus.FULL)
        {
            throw new ApiException(ServerErrorCodes.IncubatorUnavailable, "an incubator the player does not have, or an empty one");
        }

        var egg = db.Query("SELECT reward_item_id, end_incubate_at FROM user_eggs WHERE id = $id AND hatched_at IS NULL",
            r => (Reward: r.GetInt32(0), End: r.GetInt64(1)), ("$id", incubator.userEggId)).Single();
        if (egg.End > now)
        {
            throw new ApiException(ServerErrorCodes.EggNotReady, "the incubation has not ended");
        }

        Monsters.RequireRoom(db, user);
        var reward = master.RewardItems[egg.Reward];
        var changes = new Grants.Changes();
        Grants.Give(db, master, user, reward.gameObjectType, reward.gameObjectId, reward.gameObjectAmount,
            UserMonsterObtainType.FromEgg, now, random, changes);
        Grants.CountPlay(db, master, user.Id, MissionActionType.GiveBirthMonster, 1, now);
        db.Execute("UPDATE user_eggs SET hatched_at = $now, hatched_user_monster_id = $monster WHERE id = $id",
            ("$now", now), ("$monster", changes.UserMonsterIds.FirstOrDefault()), ("$id", incubator.userEggId));
        db.Execute("UPDATE user_monster_incubators SET user_egg_id = NULL WHERE id = $id", ("$id", incubator.id));
        return (Monsters.ListByIds(db, master, user, changes.UserMonsterIds).First(), master.Monsters[reward.gameObjectId],
            Incubators(db, master, user.Id).Single(i => i.id == incubator.id));
    }

    /// <summary>One of the egg's monster rewards, drawn by their dropPpm weights (evenly when none has a weight).</summary>
    public static RewadItemModel DrawMonsterReward(MasterData master, int eggId, Random random)
    {
        var monsters = master.EggLots[eggId].rewardItemIds.Select(id => master.RewardItems[id])
            .Where(r => r.gameObjectType == (int)ResourceType.Monster).ToArray();
        if (monsters.Length == 0)
        {
            throw new InvalidOperationException($"Egg {eggId} has no monster in its lot.");
        }

        var total = monsters.Sum(r => (long)r.dropPpm);
        if (total <= 0)
        {
            return monsters[random.Next(monsters.Length)];
        }

        var pick = random.NextInt64(total);
        foreach (var reward in monsters)
        {
            pick -= reward.dropPpm;
            if (pick < 0)
            {
                return reward;
            }
        }

        return monsters[^1];
    }
}
