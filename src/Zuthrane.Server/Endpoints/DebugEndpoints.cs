/*
 * Answers the developer calls. Map ties each request type to one handler, and the handlers keep no
 * state between calls: server, user id and clock all come from the CallContext. A handler that
 * changes the player does what checking it can on the master data first, then makes its whole
 * change in a single WriteAsync callback; the battle master call only reads master data and opens
 * no database. The time is read once before the write, so everything one call stores carries the
 * same moment.
 */
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Server.Http;
using Zuthrane.Server.Master;
using Zuthrane.Server.Rules;
using Zuthrane.Server.Storage;

namespace Zuthrane.Server.Endpoints;

/// <summary>
/// The developer calls: grants and refills for trying screens out, and the whole battle master data for the balancing
/// tools. Mapped only on a server started with them; each grant is one transaction, like any earned grant.
/// </summary>
internal static class DebugEndpoints
{
    /// <summary>The most of anything one developer call grants, so a slip of the finger can't fill the database.</summary>
    public const int MaxAmount = 100;

    public static void Map(ApiRoutes routes)
    {
        routes.Map<DebugAddMonsterRequest, DebugAddMonsterResponse>(AddMonsterAsync);
        // Two calls add monsters and their names are close: the one above gives a chosen monster
        // at a chosen level, this one draws random monsters and leaves them as Monsters.Create
        // makes them.
        routes.Map<DebugMonsterAddMonsterRequest, DebugMonsterAddMonsterResponse>(AddRandomMonstersAsync);
        routes.Map<DebugEggAddEggRequest, DebugEggAddEggResponse>(AddEggsAsync);
        routes.Map<DebugGetAllMasterBattleRequest, DebugGetAllMasterBattleResponse>(AllBattleMaster);
        routes.Map<DebugRecoverEnergyRequest, DebugRecoverEnergyResponse>(RecoverEnergyAsync);
        routes.Map<DebugRecoverPvpEnergyRequest, DebugRecoverPvpEnergyResponse>(RecoverPvpEnergyAsync);
        routes.Map<DebugUnlockQuestsRequest, DebugUnlockQuestsResponse>(UnlockQuestsAsync);
    }

    /// <summary>
    /// Both ends are allowed: 1 and 100 pass, 0 and 101 are refused. The lower bound matters to the
    /// callers too, since a zero or negative amount would pass RequireRoom on a box with space and
    /// then grant nothing while answering as a success.
    /// </summary>
    private static void CheckAmount(int amount)
    {
        if (amount is < 1 or > MaxAmount)
        {
            throw new ApiException(ServerErrorCodes.BadRequest, $"an amount of {amount}, not 1 to {MaxAmount}");
        }
    }

    /// <summary>
    /// All or nothing: the whole amount must fit before the first monster is made. With 95 held and
    /// a maximum of 100, 5 more pass (100 is not above 100) and 6 are refused. Call it inside the
    /// write that adds the monsters and ahead of the first Create, as it counts the rows present at
    /// that moment.
    /// </summary>
    private static void RequireRoom(Db db, UserRow user, int amount)
    {
        var held = db.Scalar<long>("SELECT COUNT(*) FROM user_monsters WHERE user_id = $user", ("$user", user.Id));
        if (held + amount > user.MaxMonsterCount)
        {
            throw new ApiException(ServerErrorCodes.MonsterBoxFull, $"{amount} more monsters do not fit the box");
        }
    }

    private static async Task<DebugAddMonsterResponse> AddMonsterAsync(CallContext call, DebugAddMonsterRequest request)
    {
        var server = call.Server;
        var master = server.Master;
        CheckAmount(request.amount);
        if (!master.Monsters.TryGetValue(request.monsterId, out var monster))
        {
            throw new ApiException(ServerErrorCodes.BadRequest, $"no monster {request.monsterId}");
        }

        // The level table is shared by monsters of the same growType, so the highest level allowed
        // depends on the monster. A growType without rows allows level 1 only.
        var levels = master.MonsterLevels.Where(l => l.growType == monster.growType).ToList();
        var maxLevel = levels.Count == 0 ? 1 : levels.Max(l => l.level);
        if (request.level < 1 || request.level > maxLevel)
        {
            throw new ApiException(ServerErrorCodes.BadRequest, $"level {request.level}, not 1 to {maxLevel}");
        }

        // The row's needExp is stored as the monster's total experience, so level and experience
        // agree. The fallback of 0 serves a growType without rows, where level 1 is accepted
        // though no row describes it.
        var totalExp = levels.FirstOrDefault(l => l.level == request.level)?.needExp ?? 0;
        var now = call.NowSeconds;
        await server.Database.WriteAsync(db =>
        {
            var user = UserRow.Get(db, call.UserId);
            RequireRoom(db, user, request.amount);
            for (var i = 0; i < request.amount; i++)
            {
                var id = Monsters.Create(db, master, user.Id, monster.id, UserMonsterObtainType.FromAdmin, now, server.Random);
                // Create takes no level, so the requested one is set on the new row afterwards,
                // together with its experience and within the same write.
                db.Execute("UPDATE user_monsters SET level = $level, total_exp = $total WHERE id = $id",
                    ("$level", request.level), ("$total", totalExp), ("$id", id));
            }

            return 0;
        }, call.Aborted).ConfigureAwait(false);
        return new DebugAddMonsterResponse();
    }

    private static async Task<DebugMonsterAddMonsterResponse> AddRandomMonstersAsync(CallContext call, DebugMonsterAddMonsterRequest request)
    {
        var server = call.Server;
        var master = server.Master;
        CheckAmount(request.amount);
        // Sorted so that a drawn index means the same monster whatever order the dictionary lists
        // its keys in. Draws are independent, so one call can give the same monster several times.
        var kinds = master.Monsters.Keys.Order().ToArray();
        var now = call.NowSeconds;
        var monsters = await server.Database.WriteAsync(db =>
        {
            var user = UserRow.Get(db, call.UserId);
            RequireRoom(db, user, request.amount);
            var ids = new List<long>();
            for (var i = 0; i < request.amount; i++)
            {
                ids.Add(Monsters.Create(db, master, user.Id, kinds[server.Random.Next(kinds.Length)], UserMonsterObtainType.FromAdmin, now, server.Random));
            }

            // Read back by the collected ids, so the answer holds just the monsters of this call
            // and not the rest of the box.
            return Monsters.ListByIds(db, master, user, ids);
        }, call.Aborted).ConfigureAwait(false);
        return new DebugMonsterAddMonsterResponse { userMonsters = [.. monsters] };
    }

    /// <summary>
    /// Adds random eggs to the player. An egg qualifies when it is in both the egg and the lot
    /// table and at least one reward item of its lot is a monster, which gives DrawMonsterReward
    /// something to draw.
    /// </summary>
    private static async Task<DebugEggAddEggResponse> AddEggsAsync(CallContext call, DebugEggAddEggRequest request)
    {
        var server = call.Server;
        var master = server.Master;
        CheckAmount(request.amount);
        // Eggs whose lot can hatch into a monster; the others could never be incubated.
        var eggs = master.EggLots.Keys.Order().Where(id => master.Eggs.ContainsKey(id)
            && master.EggLots[id].rewardItemIds.Any(r => master.RewardItems.TryGetValue(r, out var item) && item.gameObjectType == (int)ResourceType.Monster)).ToArray();
        if (eggs.Length == 0)
        {
            throw new ApiException(ServerErrorCodes.BadRequest, "the master data hold no egg that hatches");
        }

        var now = call.NowSeconds;
        var added = await server.Database.WriteAsync(db =>
        {
            var ids = new List<long>();
            for (var i = 0; i < request.amount; i++)
            {
                var eggId = eggs[server.Random.Next(eggs.Length)];
                // The monster reward is drawn here and stored with the egg, so what the egg holds
                // is settled when it is added. Both time columns get the same moment.
                ids.Add(db.Insert(
                    """
                    INSERT INTO user_eggs (user_id, egg_id, egg_type, status, place_index, reward_item_id, user_token_monster_id,
                        created_at, end_incubate_at)
                    VALUES ($user, $egg, $type, $status, 0, $reward, 0, $now, $now)
                    """,
                    ("$user", call.UserId), ("$egg", eggId), ("$type", (int)UserEggType.None), ("$status", (int)UserEggStatus.None),
                    ("$reward", Eggs.DrawMonsterReward(master, eggId, server.Random).id), ("$now", now)));
            }

            // Eggs.Waiting also lists eggs the player had before, so its result is narrowed to the
            // ids just inserted.
            return Eggs.Waiting(db, call.UserId).Where(e => ids.Contains(e.id)).ToList();
        }, call.Aborted).ConfigureAwait(false);
        return new DebugEggAddEggResponse { userEggs = [.. added] };
    }

    private static DebugGetAllMasterBattleResponse AllBattleMaster(CallContext call, DebugGetAllMasterBattleRequest request)
    {
        var master = call.Server.Master;
        // Dictionaries promise no order, so these tables are sorted by key to give the same answer
        // each time; the two level lists are copied in the order they are held.
        static T[] Ordered<T>(IReadOnlyDictionary<int, T> table) => table.OrderBy(p => p.Key).Select(p => p.Value).ToArray();
        return new DebugGetAllMasterBattleResponse
        {
            monsters = Ordered(master.Monsters),
            formations = Ordered(master.Formations),
            formationLevels = [.. master.FormationLevels],
            skills = Ordered(master.Skills),
            effects = Ordered(master.Effects),
            monsterLevels = [.. master.MonsterLevels],
            eggs = Ordered(master.Eggs),
            dungeons = Ordered(master.Dungeons),
            quests = Ordered(master.Quests),
            questWaves = Ordered(master.QuestWaves),
            enemies = Ordered(master.Enemies),
            enemyParameterAdjusts = Ordered(master.EnemyParameterAdjusts),
        };
    }

    private static async Task<DebugRecoverEnergyResponse> RecoverEnergyAsync(CallContext call, DebugRecoverEnergyRequest request)
    {
        var server = call.Server;
        var now = call.NowSeconds;
        await server.Database.WriteAsync(db =>
        {
            var user = UserRow.Get(db, call.UserId);
            var max = Players.MaxEnergy(server.Master, user);
            // Stamina above the maximum (a rank-up bonus) is kept; a refill never takes any away.
            var current = user.Energy.Current(max, server.Master.Rules.energyRecoverySeconds, now);
            // Current is asked for the value at now, so the new Stamina starts at now as well.
            // With a maximum of 50, a current 35 becomes 50 and a current 70 stays 70.
            user.Energy = new Stamina(Math.Max(current, max), now);
            user.Save(db, now);
            return 0;
        }, call.Aborted).ConfigureAwait(false);
        return new DebugRecoverEnergyResponse();
    }

    /// <summary>
    /// Fills the PvP energy of every running season to its maximum (energy above it, from items, is kept). A season the
    /// player never entered is full already and gets no record, so the refill makes nobody a season's participant.
    /// </summary>
    private static async Task<DebugRecoverPvpEnergyResponse> RecoverPvpEnergyAsync(CallContext call, DebugRecoverPvpEnergyRequest request)
    {
        var server = call.Server;
        var now = call.NowSeconds;
        var running = server.Master.PvpSeasons.Values.Where(s => ServerTime.IsOpen(s.startAt, s.endAt, now)).OrderBy(s => s.id).ToList();
        await server.Database.WriteAsync(db =>
        {
            foreach (var season in running)
            {
                // Asked before Load, because the Save at the end of the loop would otherwise store
                // a standing for a season the player never entered.
                var known = db.Scalar<long>("SELECT COUNT(*) FROM user_pvp_seasons WHERE user_id = $user AND season_id = $season",
                    ("$user", call.UserId), ("$season", season.id)) > 0;
                if (!known)
                {
                    continue;
                }

                var standing = Pvp.Load(db, season, call.UserId, now);
                // Maximum and recovery time come from the season's standing here, not from the
                // general rules that RecoverEnergyAsync uses.
                var current = standing.Energy.Current(standing.Max, standing.Seconds, now);
                standing.Energy = new Stamina(Math.Max(current, standing.Max), now);
                Pvp.Save(db, standing);
            }

            return 0;
        }, call.Aborted).ConfigureAwait(false);
        return new DebugRecoverPvpEnergyResponse();
    }

    /// <summary>
    /// Opens every quest and every main dungeon: each quest gets its record (a quest with one is open), and each main
    /// dungeon counts as completed once, which opens the next. Clears already made are kept.
    /// </summary>
    private static async Task<DebugUnlockQuestsResponse> UnlockQuestsAsync(CallContext call, DebugUnlockQuestsRequest request)
    {
        var server = call.Server;
        var master = server.Master;
        await server.Database.WriteAsync(db =>
        {
            // Covers quests of every dungeon type, not just those of main dungeons. An existing
            // record is left alone, so a quest cleared 3 times still counts 3.
            foreach (var quest in master.Quests.Keys.Order())
            {
                db.Execute("INSERT INTO user_quests (user_id, quest_id, clear_count) VALUES ($user, $quest, 0) ON CONFLICT (user_id, quest_id) DO NOTHING",
                    ("$user", call.UserId), ("$quest", quest));
            }

            foreach (var dungeon in master.Dungeons.Values.Where(d => d.type == (int)DungeonType.Main).Select(d => d.id).Order())
            {
                // No record becomes 1, a count of 0 is raised to 1 and a count of 4 stays 4, so
                // repeating the call changes nothing further. Other dungeon types get no record
                // here.
                db.Execute(
                    """
                    INSERT INTO user_dungeons (user_id, dungeon_id, clear_count) VALUES ($user, $dungeon, 1)
                    ON CONFLICT (user_id, dungeon_id) DO UPDATE SET clear_count = MAX(clear_count, 1)
                    """,
                    ("$user", call.UserId), ("$dungeon", dungeon));
            }

            return 0;
        }, call.Aborted).ConfigureAwait(false);
        return new DebugUnlockQuestsResponse();
    }
}
