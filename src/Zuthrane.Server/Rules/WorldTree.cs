using Microsoft.Data.Sqlite;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Server.Http;
using Zuthrane.Server.Master;
using Zuthrane.Server.Storage;

namespace Zuthrane.Server.Rules;

/// <summary>
/// The world tree and its eggs. Place 0 holds the rare-monster (normal) egg: one at a time, due when its incubation
/// ends; hatching it starts the next one. The timed places hold hatch-count eggs: an empty place gets a new egg while
/// the tree has births left today (refilled each UTC day), due one birth interval after it was laid, the same wait the
/// game keeps on the device. What an egg holds is drawn when it is laid, from its lot in the master data.
/// </summary>
internal static class WorldTree
{
    public static void Plant(Db db, MasterData master, long userId, long now, Random random)
    {
        var rules = master.Rules;
        db.Execute(
            """
            INSERT INTO user_world_trees (user_id, world_tree_id, max_give_birth_egg_count, remaining_give_birth_egg_count,
                refilled_on, exp_egg_birth_interval_seconds)
            VALUES ($user, $tree, $max, $max, $today, $interval)
            """,
            ("$user", userId), ("$tree", rules.worldTreeId), ("$max", rules.maxGiveBirthEggCount),
            ("$today", ServerTime.Day(now)), ("$interval", rules.expEggBirthIntervalSeconds));

        // A new account finds its first eggs ready at once.
        Lay(db, master, userId, rules.normalEggId, UserEggType.HATCH_NORMAL, 0, now, now, random);
        for (var place = 0; place < rules.hatchCountPlaceCount; place++)
        {
            if (!TakeBirth(db, userId))
            {
                break;
            }

            Lay(db, master, userId, DrawHatchCountEgg(master, random), UserEggType.HATCH_COUNT, place, now, now, random);
        }
    }

    /// <summary>Refills the day's births and lays eggs on every empty place the tree can fill now.</summary>
    public static List<long> Grow(Db db, MasterData master, long userId, long now, Random random)
    {
        var rules = master.Rules;
        var laid = new List<long>();
        db.Execute(
            """
            UPDATE user_world_trees SET remaining_give_birth_egg_count = max_give_birth_egg_count, refilled_on = $today
            WHERE user_id = $user AND refilled_on <> $today
            """,
            ("$user", userId), ("$today", ServerTime.Day(now)));

        var waiting = Eggs(db, userId);
        if (!waiting.Any(e => e.eggType == (int)UserEggType.HATCH_NORMAL))
        {
            var duration = master.Eggs[rules.normalEggId].incubateDurationMinutes * 60L;
            laid.Add(Lay(db, master, userId, rules.normalEggId, UserEggType.HATCH_NORMAL, 0, now, now + duration, random));
        }

        var taken = waiting.Where(e => e.eggType == (int)UserEggType.HATCH_COUNT).Select(e => e.placeIndex).ToHashSet();
        for (var place = 0; place < rules.hatchCountPlaceCount; place++)
        {
            if (taken.Contains(place))
            {
                continue;
            }

            if (!TakeBirth(db, userId))
            {
                break;
            }

            laid.Add(Lay(db, master, userId, DrawHatchCountEgg(master, random), UserEggType.HATCH_COUNT, place, now,
                now + rules.expEggBirthIntervalSeconds, random));
        }

        return laid;
    }

    public static UserWorldTreeModel Tree(Db db, long userId) =>
        db.Query(
            """
            SELECT id, world_tree_id, max_give_birth_egg_count, remaining_give_birth_egg_count, exp_egg_birth_interval_seconds
            FROM user_world_trees WHERE user_id = $user ORDER BY id LIMIT 1
            """,
            r => new UserWorldTreeModel
            {
                id = r.GetInt64(0),
                woirldTreeId = r.GetInt32(1),
                tokenId = 0,
                maxGiveBirthEggCount = r.GetInt32(2),
                remainingGiveBirthEggCount = r.GetInt32(3),
                expEggBirthIntervalSeconds = r.GetInt32(4),
            },
            ("$user", userId)).Single();

    /// <summary>
    /// Ids one status report may name: every place of the tree. Further ids wait for the next report (they are not
    /// acknowledged), so a client never loses a tap and no report holds the write lock for more than a tree's worth.
    /// </summary>
    public static int MaxHatchedIdsPerReport(MasterData master) => 1 + master.Rules.hatchCountPlaceCount;

    /// <summary>A report longer than this is no client's; it is refused before any work.</summary>
    public const int MaxReportedIdsInRequest = 1000;

    /// <summary>The ids of a report that this one handles, in their order, each once; a request far too long is refused.</summary>
    public static List<long> ReportedIds(MasterData master, long[]? ids)
    {
        if (ids is null)
        {
            return [];
        }

        if (ids.Length > MaxReportedIdsInRequest)
        {
            throw new ApiException(ServerErrorCodes.BadRequest, "a status report names more eggs than a client holds");
        }

        return ids.Distinct().Take(MaxHatchedIdsPerReport(master)).ToList();
    }

    /// <summary>The eggs still on the tree, oldest first.</summary>
    public static List<UserEggModel> Eggs(Db db, long userId) =>
        db.Query($"SELECT {EggRows.Columns} FROM user_eggs WHERE user_id = $user AND hatched_at IS NULL AND egg_type IN ($normal, $count) ORDER BY id",
            EggRows.Read, ("$user", userId), ("$normal", (int)UserEggType.HATCH_NORMAL), ("$count", (int)UserEggType.HATCH_COUNT));

    /// <summary>Every egg of the player not hatched yet, on the tree or off it, oldest first.</summary>
    public static List<UserEggModel> AllEggs(Db db, long userId) =>
        db.Query($"SELECT {EggRows.Columns} FROM user_eggs WHERE user_id = $user AND hatched_at IS NULL ORDER BY id", EggRows.Read, ("$user", userId));

    /// <summary>
    /// Records the eggs a player tapped and grants what they hold, each egg once however often and however
    /// concurrently it is reported. An id is acknowledged once it is hatched, or when it names no egg of this player
    /// (so the client stops resending it); an egg still incubating, or holding a monster the full box has no place
    /// for, is neither hatched nor acknowledged.
    /// </summary>
    public static HatchOutcome Hatch(Db db, MasterData master, UserRow user, IEnumerable<long> ids, long now, Random random, Grants.Changes changes)
    {
        var outcome = new HatchOutcome();
        foreach (var id in ids.Distinct())
        {
            var egg = db.Query(
                "SELECT egg_id, egg_type, reward_item_id, end_incubate_at, hatched_at FROM user_eggs WHERE id = $id AND user_id = $user",
                r => (EggId: r.GetInt32(0), Type: r.GetInt32(1), Reward: r.GetInt32(2), End: r.GetInt64(3), Hatched: !r.IsDBNull(4)),
                ("$id", id), ("$user", user.Id)).SingleOrDefault();
            // Eggs off the tree hatch in an incubator only; a report naming one changes nothing.
            if (egg == default || egg.Hatched || egg.Type is not ((int)UserEggType.HATCH_NORMAL or (int)UserEggType.HATCH_COUNT))
            {
                outcome.Acknowledged.Add(id);
                continue;
            }

            if (egg.End > now)
            {
                continue;
            }

            // A monster with no place in the box stays in its egg, which is not acknowledged either: the egg keeps
            // its place on the tree and hatches from a later report once the player has made room.
            var reward = master.RewardItems[egg.Reward];
            if (reward.gameObjectType == (int)ResourceType.Monster && !Monsters.HasRoom(db, user, reward.gameObjectAmount))
            {
                continue;
            }

            if (db.Execute("UPDATE user_eggs SET hatched_at = $now WHERE id = $id AND hatched_at IS NULL", ("$now", now), ("$id", id)) != 1)
            {
                outcome.Acknowledged.Add(id);
                continue;
            }

            outcome.Acknowledged.Add(id);
            MonsterModel monster = new();
            var isNew = false;
            if (reward.gameObjectType == (int)ResourceType.Monster)
            {
                monster = master.Monsters[reward.gameObjectId];
                isNew = !Monsters.IsInBook(db, user.Id, monster.id);
            }

            var before = changes.UserMonsterIds.Count;
            Grants.Give(db, master, user, reward.gameObjectType, reward.gameObjectId, reward.gameObjectAmount,
                UserMonsterObtainType.FromEgg, now, random, changes);
            if (changes.UserMonsterIds.Count > before)
            {
                db.Execute("UPDATE user_eggs SET hatched_user_monster_id = $monster WHERE id = $id",
                    ("$monster", changes.UserMonsterIds[before]), ("$id", id));
            }

            Grants.CountPlay(db, master, user.Id, MissionActionType.GiveBirthMonster, 1, now);
            outcome.Results.Add(new EggHatchResultModel
            {
                userEggId = id,
                eggId = egg.EggId,
                rewardItem = reward,
                monster = monster,
                isNew = isNew,
            });
        }

        return outcome;
    }

    /// <summary>
    /// Takes the hatched-egg count the client reports. Every tap counts once and gives one point of rank experience,
    /// but no faster than the tree can lay eggs: a bucket as large as the tree's places plus slack, refilled at one
    /// place's birth rate per place. A count beyond the bucket is refused whole; a lower count than the server's is
    /// old news and changes nothing.
    /// </summary>
    public static bool ReportCount(MasterData master, UserRow user, int reported, long now)
    {
        var delta = (long)reported - user.TotalHatchedEggCount;
        if (delta <= 0)
        {
            return true;
        }

        var (capacity, secondsPerEgg) = CountBucket(master);
        var start = Math.Max(user.CountReportedAt, now - (long)Math.Ceiling(capacity * secondsPerEgg));
        var available = (now - start) / secondsPerEgg;
        if (delta > available)
        {
            return false;
        }

        user.CountReportedAt = start + (long)Math.Ceiling(delta * secondsPerEgg);
        user.TotalHatchedEggCount = reported;
        Players.AddExp(master, user, (int)delta, now);
        return true;
    }

    /// <summary>A full bucket's moment: a new account may tap every egg it is given at once.</summary>
    public static long FullCountBucketAt(MasterData master, long now)
    {
        var (capacity, secondsPerEgg) = CountBucket(master);
        return now - (long)Math.Ceiling(capacity * secondsPerEgg);
    }

    private static (double Capacity, double SecondsPerEgg) CountBucket(MasterData master)
    {
        var rules = master.Rules;
        // Every timed place, the normal egg, and two taps of slack for reports that cross.
        var capacity = rules.hatchCountPlaceCount + 3.0;
        var secondsPerEgg = (rules.expEggBirthIntervalSeconds - 1.0) / rules.hatchCountPlaceCount;
        return (capacity, secondsPerEgg);
    }

    private static bool TakeBirth(Db db, long userId) =>
        db.Execute(
            "UPDATE user_world_trees SET remaining_give_birth_egg_count = remaining_give_birth_egg_count - 1 WHERE user_id = $user AND remaining_give_birth_egg_count > 0",
            ("$user", userId)) == 1;

    private static int DrawHatchCountEgg(MasterData master, Random random)
    {
        var eggs = master.Rules.hatchCountEggIds;
        return eggs[random.Next(eggs.Length)];
    }

    private static long Lay(Db db, MasterData master, long userId, int eggId, UserEggType type, int place, long now, long due, Random random) =>
        db.Insert(
            """
            INSERT INTO user_eggs (user_id, egg_id, egg_type, status, place_index, reward_item_id, user_token_monster_id,
                created_at, end_incubate_at)
            VALUES ($user, $egg, $type, $status, $place, $reward, 0, $now, $due)
            """,
            ("$user", userId), ("$egg", eggId), ("$type", (int)type), ("$status", (int)UserEggStatus.None),
            ("$place", place), ("$reward", DrawReward(db, master, eggId, random)), ("$now", now), ("$due", due));

    /// <summary>
    /// Draws what a new egg holds by the lot's dropPpm weights, leaving out monsters whose supply from this egg is
    /// used up (an egg counts against the supply when it is laid, so two eggs never share the last one).
    /// </summary>
    public static int DrawReward(Db db, MasterData master, int eggId, Random random)
    {
        var lot = master.EggLots[eggId].rewardItemIds;
        var open = lot.Where(id => !IsSupplyUsedUp(db, master, eggId, master.RewardItems[id])).ToArray();
        if (open.Length == 0)
        {
            open = lot;
        }

        var total = open.Sum(id => (long)master.RewardItems[id].dropPpm);
        if (total <= 0)
        {
            return open[random.Next(open.Length)];
        }

        var pick = random.NextInt64(total);
        foreach (var id in open)
        {
            pick -= master.RewardItems[id].dropPpm;
            if (pick < 0)
            {
                return id;
            }
        }

        return open[^1];
    }

    /// <summary>The supply rows of the master data with the eggs laid since counted in.</summary>
    public static TokenMonsterSupplyDataModel[] Supplies(Db db, MasterData master) =>
        master.TokenMonsterSupplyDatas.Select(s => new TokenMonsterSupplyDataModel
        {
            eggId = s.eggId,
            monsterId = s.monsterId,
            probability = s.probability,
            suppliedCount = (int)Math.Min(int.MaxValue, s.suppliedCount + Laid(db, master, s.eggId, s.monsterId)),
            supplyLimit = s.supplyLimit,
        }).ToArray();

    private static bool IsSupplyUsedUp(Db db, MasterData master, int eggId, RewadItemModel reward)
    {
        if (reward.gameObjectType != (int)ResourceType.Monster)
        {
            return false;
        }

        var supply = master.TokenMonsterSupplyDatas.FirstOrDefault(s => s.eggId == eggId && s.monsterId == reward.gameObjectId);
        return supply is not null && supply.suppliedCount + Laid(db, master, eggId, reward.gameObjectId) >= supply.supplyLimit;
    }

    private static long Laid(Db db, MasterData master, int eggId, int monsterId)
    {
        var rewards = master.EggLots.TryGetValue(eggId, out var lot)
            ? lot.rewardItemIds.Where(id => master.RewardItems[id] is { gameObjectType: (int)ResourceType.Monster } r && r.gameObjectId == monsterId).ToArray()
            : [];
        long count = 0;
        foreach (var reward in rewards)
        {
            count += db.Scalar<long>("SELECT COUNT(*) FROM user_eggs WHERE egg_id = $egg AND reward_item_id = $reward",
                ("$egg", eggId), ("$reward", reward));
        }

        return count;
    }
}
