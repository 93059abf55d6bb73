/*
 * Serves the quest calls by joining the server's master data with the player's own rows. Lists,
 * details and both rejoin calls only read, inside Database.Read, while starting a quest and giving
 * one up run in Database.WriteAsync. What they share is the player's row in user_quest_progress:
 * StartQuestAsync writes it, DeleteProgressAsync removes it, and Progress reads it for the start
 * and rejoin handlers. A start is refused for as long as Progress finds a row. Refusals are thrown
 * as ApiException with a server error code.
 */
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Server.Http;
using Zuthrane.Server.Master;
using Zuthrane.Server.Rules;
using Zuthrane.Server.Storage;
using static Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Server.Endpoints;

/// <summary>
/// Dungeons, quests and their details, the start of a quest, and the unfinished quest the main menu offers to
/// continue. The player is always the token's: the userId these records carry is ignored.
/// </summary>
internal static class QuestEndpoints
{
    public static void Map(ApiRoutes routes)
    {
        routes.Map<DungeonActiveListRequest, DungeonActiveListResponse>(DungeonList);
        routes.Map<QuestListRequest, QuestListResponse>(QuestList);
        routes.Map<QuestShowDetailRequest, QuestShowDetailResponse>(ShowDetail);
        routes.Map<QuestStartQuestRequest, QuestStartQuestResponse>(StartQuestAsync);
        routes.Map<QuestGetRejoinInfoRequest, QuestGetRejoinInfoResponse>(RejoinInfo);
        routes.Map<QuestRejoinRequest, QuestRejoinResponse>(Rejoin);
        routes.Map<QuestDeleteProgressRequest, QuestDeleteProgressResponse>(DeleteProgressAsync);
    }

    private static DungeonActiveListResponse DungeonList(CallContext call, DungeonActiveListRequest request)
    {
        // An enum value can hold a number that has no named member, so it is checked before it
        // selects dungeons.
        if (!Enum.IsDefined(request.type))
        {
            throw new ApiException(ServerErrorCodes.BadRequest, "unknown dungeon type");
        }

        // Type and time narrow the master list only; the player's own dungeon rows are fetched
        // without either.
        return call.Server.Database.Read(db => new DungeonActiveListResponse
        {
            dungeons = [.. Quests.ActiveDungeons(call.Server.Master, request.type, call.NowSeconds)],
            userDungeons = [.. Quests.UserDungeons(db, call.UserId)],
        });
    }

    private static QuestListResponse QuestList(CallContext call, QuestListRequest request)
    {
        var master = call.Server.Master;
        if (!master.Dungeons.ContainsKey(request.dungeonId))
        {
            throw new ApiException(ServerErrorCodes.QuestNotFound, "unknown dungeon");
        }

        var quests = master.QuestsOf(request.dungeonId);
        // The player's quest rows are fetched for all dungeons and cut down to this one here. With
        // quests 1, 2 and 3 in the dungeon and player rows for 2 and 8, the answer holds three
        // quests and one user quest.
        var ids = quests.Select(q => q.id).ToHashSet();
        return call.Server.Database.Read(db => new QuestListResponse
        {
            quests = [.. quests],
            userQuests = [.. Quests.UserQuests(db, call.UserId).Where(u => ids.Contains(u.questId))],
        });
    }

    private static QuestShowDetailResponse ShowDetail(CallContext call, QuestShowDetailRequest request)
    {
        var master = call.Server.Master;
        if (!master.Quests.TryGetValue(request.questId, out var quest))
        {
            throw new ApiException(ServerErrorCodes.QuestNotFound, "unknown quest");
        }

        var waves = master.WavesOf(quest.id);
        // Flattens the five enemy slots of each wave into one list without repeats. Ids missing
        // from the master data are dropped, which also keeps the indexer in the last step from
        // throwing. Slots 7, 7, 0, 0, 0 and then 9, 7, 0, 0, 0 give enemies 7 and 9 when the
        // master data has no enemy 0.
        var enemies = waves
            .SelectMany(w => new[] { w.enemyId1, w.enemyId2, w.enemyId3, w.enemyId4, w.enemyId5 })
            .Where(master.Enemies.ContainsKey).Distinct().Select(id => master.Enemies[id]).ToArray();
        var normal = Rewards(master, quest.clearRewardIds);
        var first = Rewards(master, quest.firstClearRewardIds);
        var rewards = normal.Concat(first).ToArray();
        // Both the monsters behind the enemies and those given as rewards need their master
        // records in the answer.
        var monsterIds = enemies.Select(e => e.monsterId)
            .Concat(rewards.Where(r => r.gameObjectType == (int)ResourceType.Monster).Select(r => r.gameObjectId));
        // A set, because the same egg may be a normal and a first-clear reward; it picks both the
        // egg records and the token monster supplies below.
        var eggIds = rewards.Where(r => r.gameObjectType == (int)ResourceType.Egg).Select(r => r.gameObjectId).ToHashSet();
        // A quest the player has no row for still gets a userQuest, blank but for its questId, so
        // the field is not null. Normal rewards are sent under two names, and rewardItems holds
        // the normal ones followed by the first-clear ones.
        return call.Server.Database.Read(db => new QuestShowDetailResponse
        {
            quest = quest,
            userQuest = Quests.UserQuests(db, call.UserId).FirstOrDefault(u => u.questId == quest.id) ?? new UserQuestModel { questId = quest.id },
            questWaves = [.. waves],
            enemies = enemies,
            clearRewards = normal,
            normalClearRewards = normal,
            firstClearRewards = first,
            masterDataList = new MasterDataListModel
            {
                monsters = MasterViews.Monsters(master, monsterIds),
                eggs = [.. eggIds.Order().Where(master.Eggs.ContainsKey).Select(id => master.Eggs[id])],
                rewardItems = rewards,
            },
            // Token monsters come out of egg rewards: those of the quest's eggs, with the stock the server keeps.
            tokenMonsterSupplyDatas = [.. master.TokenMonsterSupplyDatas.Where(t => eggIds.Contains(t.eggId))],
            limitedMonsterSupplyData = new LimitedMonsterSupplyDataModel(),
            eventMonster = new EventMonsterModel { monster = new MonsterModel(), appearProbability = 0 },
        });
    }

    /// <summary>
    /// Resolves a stored id list to reward records in the order RewardIds yields them; an id
    /// without a record is skipped rather than failing the whole call.
    /// </summary>
    private static RewadItemModel[] Rewards(MasterData master, string? ids) =>
        [.. MasterDataChecks.RewardIds(ids).Where(master.RewardItems.ContainsKey).Select(id => master.RewardItems[id])];

    /// <summary>
    /// Starts a quest with one of the player's quest parties. Every check and the stamina it costs happen in one
    /// transaction, and a quest already under way refuses a second start, so a repeated or concurrent start spends
    /// nothing twice.
    /// </summary>
    private static Task<QuestStartQuestResponse> StartQuestAsync(CallContext call, QuestStartQuestRequest request)
    {
        var master = call.Server.Master;
        // Both lookups must succeed, so a quest whose dungeon is missing from the master data is
        // also answered as unknown. Neither needs the database, so this comes before the
        // transaction.
        if (!master.Quests.TryGetValue(request.questId, out var quest) || !master.Dungeons.TryGetValue(quest.dungeonId, out var dungeon))
        {
            throw new ApiException(ServerErrorCodes.QuestNotFound, "unknown quest");
        }

        return call.Server.Database.WriteAsync(db =>
        {
            // One reading of the clock serves the opening times, the locks, the stamina and the
            // save, so they cannot disagree.
            var now = call.NowSeconds;
            // The dungeon and the quest have separate opening times, and both must be open.
            if (!Quests.IsOpenAt(dungeon, now) || !ServerTime.IsOpen(quest.startAt, quest.endAt, now))
            {
                throw new ApiException(ServerErrorCodes.DungeonClosed, "dungeon or quest closed");
            }

            if (Quests.IsDungeonLocked(master, db, call.UserId, dungeon, now) || Quests.IsQuestLocked(master, db, call.UserId, quest))
            {
                throw new ApiException(ServerErrorCodes.QuestLocked, "quest locked");
            }

            // Progress also reports a cleared quest, so that blocks a new start too until its row
            // is gone. This check has to precede the INSERT OR REPLACE below, which overwrites a
            // conflicting row without an error.
            if (Progress(db, call.UserId) is not null)
            {
                throw new ApiException(ServerErrorCodes.QuestInProgress, "a quest is under way");
            }

            // The search covers only the player's own parties, so another player's party id is
            // simply not found.
            var party = Parties.List(db, call.UserId)
                .FirstOrDefault(p => p.id == request.userMonsterPartyId && p.partyType == (int)MonsterPartyType.Quest)
                ?? throw new ApiException(ServerErrorCodes.PartyRejected, "not a quest party of the player");
            // An id of 0 is an empty slot: 12, 0, 15, 0, 0 leaves the members 12 and 15.
            long[] members = [.. new[] { party.userMonsterId1, party.userMonsterId2, party.userMonsterId3, party.userMonsterId4, party.userMonsterId5 }
                .Where(id => id != 0)];
            if (members.Length == 0)
            {
                throw new ApiException(ServerErrorCodes.PartyRejected, "an empty party");
            }

            // No result is taken from this call, so it can refuse only by throwing, which ends the
            // start before the writes below.
            Parties.CheckMembers(db, call.UserId, members);

            var user = UserRow.Get(db, call.UserId);
            // A won quest may hand out monsters; with no place left for them the quest is not begun, and nothing spent.
            Monsters.RequireRoom(db, user);
            var max = Players.MaxEnergy(master, user);
            var seconds = master.Rules.energyRecoverySeconds;
            // The stored stamina is brought up to the present before it is compared, since the
            // saved amount may be out of date. A settled 20 against a cost of 8 saves 12; a
            // settled 8 is just enough and leaves 0.
            var energy = user.Energy.Settle(max, seconds, now);
            if (energy.Amount < quest.needEnergy)
            {
                throw new ApiException(ServerErrorCodes.NotEnoughStamina, "stamina below the cost");
            }

            user.Energy = energy with { Amount = energy.Amount - quest.needEnergy };
            user.Save(db, now);
            // The first start creates the player's row for this quest with no clears. On later
            // starts DO NOTHING keeps the count, so 3 clears stay 3.
            db.Execute(
                "INSERT INTO user_quests (user_id, quest_id, clear_count) VALUES ($user, $quest, 0) ON CONFLICT (user_id, quest_id) DO NOTHING",
                ("$user", call.UserId), ("$quest", quest.id));
            var waveCount = master.WavesOf(quest.id).Count;
            // A row whose status Progress does not report passes the check above; OR REPLACE lets
            // the new row take the place of a conflicting one instead of failing. The quest begins
            // at wave 1.
            db.Execute(
                """
                INSERT OR REPLACE INTO user_quest_progress (user_id, quest_id, all_wave_count, current_wave_num,
                    user_monster_party_id, recent_won_wave_id, rare_wave_id, status)
                VALUES ($user, $quest, $waves, 1, $party, 0, 0, $progressing)
                """,
                ("$user", call.UserId), ("$quest", quest.id), ("$waves", waveCount), ("$party", party.id),
                ("$progressing", (int)UserMonsterPartyStatus.PROGRESSING));
            // Progress runs in the same transaction, so it returns the row just inserted.
            return new QuestStartQuestResponse
            {
                userQuestProgress = Progress(db, call.UserId),
                questWaveCount = waveCount,
                user = Players.ToModel(db, master, user, now),
            };
        }, call.Aborted);
    }

    private static QuestGetRejoinInfoResponse RejoinInfo(CallContext call, QuestGetRejoinInfoRequest request) =>
        call.Server.Database.Read(db =>
        {
            var progress = Progress(db, call.UserId);
            // Having no progress and having progress on a quest the master data does not know get
            // the same answer: isExists is false, with blank models in place of nulls.
            if (progress is null || !call.Server.Master.Quests.TryGetValue(progress.questId, out var quest))
            {
                return new QuestGetRejoinInfoResponse { isExists = false, userQuestProgress = new UserQuestProgressModel(), quest = new QuestModel() };
            }

            return new QuestGetRejoinInfoResponse { isExists = true, userQuestProgress = progress, quest = quest };
        });

    private static QuestRejoinResponse Rejoin(CallContext call, QuestRejoinRequest request) =>
        call.Server.Database.Read(db =>
        {
            // Rejoining changes nothing in the database. It requires a progress row, a cleared one
            // included, and returns the player's formations with their levels.
            if (Progress(db, call.UserId) is null)
            {
                throw new ApiException(ServerErrorCodes.NoQuestInProgress);
            }

            var formations = Parties.Formations(db, call.UserId);
            return new QuestRejoinResponse { userFormations = [.. formations], formationLevels = Parties.LevelsOf(call.Server.Master, formations) };
        });

    /// <summary>Gives the unfinished quest up; nothing spent on it comes back. Without one there is nothing to do.</summary>
    private static Task<QuestDeleteProgressResponse> DeleteProgressAsync(CallContext call, QuestDeleteProgressRequest request) =>
        call.Server.Database.WriteAsync(db =>
        {
            // There is no filter on status, so this also removes a row that Progress would pass
            // over.
            db.Execute("DELETE FROM user_quest_progress WHERE user_id = $user", ("$user", call.UserId));
            return new QuestDeleteProgressResponse();
        }, call.Aborted);

    /// <summary>
    /// Returns null when the player has no row that is progressing or cleared; other statuses count
    /// as no quest. SingleOrDefault throws on two matches, so the code relies on at most one such
    /// row per player. The reader takes columns by position, so the SELECT list and the indexes
    /// below must change together.
    /// </summary>
    private static UserQuestProgressModel? Progress(Db db, long userId) =>
        db.Query(
            """
            SELECT quest_id, all_wave_count, current_wave_num, user_monster_party_id, recent_won_wave_id, rare_wave_id, status
            FROM user_quest_progress WHERE user_id = $user AND status IN ($progressing, $cleared)
            """,
            r => new UserQuestProgressModel
            {
                questId = r.GetInt32(0),
                allWaveCount = r.GetInt32(1),
                currentWaveNum = r.GetInt32(2),
                userMonsterPartyId = r.GetInt32(3),
                recentWonWaveId = r.GetInt32(4),
                rareWaveId = r.GetInt32(5),
                status = r.GetInt32(6),
            },
            ("$user", userId), ("$progressing", (int)UserMonsterPartyStatus.PROGRESSING),
            ("$cleared", (int)UserMonsterPartyStatus.CLEARED)).SingleOrDefault();
}
