using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Server.Http;
using Zuthrane.Server.Master;
using Zuthrane.Server.Rules;
using Zuthrane.Server.Storage;

namespace Zuthrane.Server.Endpoints;

/// <summary>
/// The waves of a started quest, its end and its loss, and the monster book the battle's result reads. The battle
/// itself is fought on the client, which decides its outcome: the server keeps the order (a wave is started before
/// it is ended, the waves go one after the other, the quest ends once after its last wave) and checks that the quest
/// named is the player's quest under way, and it grants what a won quest gives exactly once. Each call is one
/// transaction, so concurrent or repeated calls cannot grant twice or skip a wave.
/// </summary>
internal static class QuestBattleEndpoints
{
    public static void Map(ApiRoutes routes)
    {
        routes.Map<QuestStartBattleRequest, QuestStartBattleResponse>(StartBattleAsync);
        routes.Map<QuestEndBattleRequest, QuestEndBattleResponse>(EndBattleAsync);
        routes.Map<QuestEndQuestRequest, QuestEndQuestResponse>(EndQuestAsync);
        routes.Map<QuestEndQuestForLoseRequest, QuestEndQuestForLoseResponse>(EndQuestForLoseAsync);
    }

    /// <summary>
    /// Starts the battle of the wave the progress stands at. Starting it again (a client that lost its place and
    /// rejoined) gives the same wave; a quest whose waves are all ended answers with its cleared progress and no
    /// wave, so the client goes on to the quest's end.
    /// </summary>
    private static Task<QuestStartBattleResponse> StartBattleAsync(CallContext call, QuestStartBattleRequest request) =>
        call.Server.Database.WriteAsync(db =>
        {
            var master = call.Server.Master;
            var progress = Require(db, call.UserId, request.questId);
            if (progress.Status == UserMonsterPartyStatus.CLEARED)
            {
                return new QuestStartBattleResponse { userQuestProgress = progress.ToModel() };
            }

            var wave = WaveOf(master, progress);
            progress = progress with { WaveStarted = true };
            progress.Save(db, call.UserId);
            var enemies = new[] { wave.enemyId1, wave.enemyId2, wave.enemyId3, wave.enemyId4, wave.enemyId5 }
                .Where(master.Enemies.ContainsKey).Select(id => master.Enemies[id]).ToArray();
            var monsters = MasterViews.Monsters(master, enemies.Select(e => e.monsterId));
            // The basic attacks every character has come along, so the log can name them.
            SkillModel[] skills = [.. MasterViews.SkillsOf(master, monsters)
                .Concat(new[] { 1, 2 }.Where(master.Skills.ContainsKey).Select(id => master.Skills[id])).DistinctBy(s => s.id)];
            return new QuestStartBattleResponse
            {
                userQuestProgress = progress.ToModel(),
                questWave = wave,
                enemies = enemies,
                monsters = monsters,
                enemyParameterAdjusts = [.. enemies.Select(e => e.enemyParameterAdjustId).Distinct()
                    .Where(master.EnemyParameterAdjusts.ContainsKey).Select(id => master.EnemyParameterAdjusts[id])],
                skills = skills,
                effects = MasterViews.EffectsOf(master, skills),
            };
        }, call.Aborted);

    /// <summary>Ends the started wave's battle: the next wave comes up, or after the last one the quest is cleared.</summary>
    private static Task<QuestEndBattleResponse> EndBattleAsync(CallContext call, QuestEndBattleRequest request) =>
        call.Server.Database.WriteAsync(db =>
        {
            var progress = Require(db, call.UserId, request.questId);
            if (progress.Status == UserMonsterPartyStatus.CLEARED || !progress.WaveStarted)
            {
                throw new ApiException(ServerErrorCodes.QuestOutOfOrder, "no wave battle under way");
            }

            var wave = WaveOf(call.Server.Master, progress);
            progress = progress.CurrentWaveNum >= progress.AllWaveCount
                ? progress with { Status = UserMonsterPartyStatus.CLEARED, RecentWonWaveId = wave.id, WaveStarted = false }
                : progress with { CurrentWaveNum = progress.CurrentWaveNum + 1, RecentWonWaveId = wave.id, WaveStarted = false };
            progress.Save(db, call.UserId);
            return new QuestEndBattleResponse { userQuestProgress = progress.ToModel() };
        }, call.Aborted);

    /// <summary>
    /// Ends a quest whose every wave was ended and grants its rewards and experience, once: the progress is gone
    /// in the same transaction, so a second or concurrent end finds nothing to end. A quest started inside its
    /// period keeps its rewards when its end time passes during the battle.
    /// </summary>
    private static Task<QuestEndQuestResponse> EndQuestAsync(CallContext call, QuestEndQuestRequest request) =>
        call.Server.Database.WriteAsync(db =>
        {
            var master = call.Server.Master;
            var now = call.NowSeconds;
            var progress = Require(db, call.UserId, request.questId);
            if (progress.Status != UserMonsterPartyStatus.CLEARED)
            {
                throw new ApiException(ServerErrorCodes.QuestOutOfOrder, "the quest's waves are not all ended");
            }

            var quest = master.Quests[progress.QuestId];
            QuestProgress.Delete(db, call.UserId);
            var clearsBefore = db.Scalar<long>(
                "SELECT COALESCE(MAX(clear_count), 0) FROM user_quests WHERE user_id = $user AND quest_id = $quest",
                ("$user", call.UserId), ("$quest", quest.id));
            db.Execute(
                """
                INSERT INTO user_quests (user_id, quest_id, clear_count) VALUES ($user, $quest, 1)
                ON CONFLICT (user_id, quest_id) DO UPDATE SET clear_count = clear_count + 1
                """,
                ("$user", call.UserId), ("$quest", quest.id));
            MarkDungeon(db, master, call.UserId, quest.dungeonId);
            Grants.CountPlay(db, master, call.UserId, MissionActionType.ClearQuest, 1, call.NowSeconds);

            var user = UserRow.Get(db, call.UserId);
            var rewardIds = MasterDataChecks.RewardIds(quest.clearRewardIds)
                .Concat(clearsBefore == 0 ? MasterDataChecks.RewardIds(quest.firstClearRewardIds) : []);
            var won = WonRewards.Draw(db, master, user, rewardIds, UserMonsterObtainType.FromAdmin, now, call.Server.Random);
            var (rewards, hatches, changes) = (won.Rewards, won.Hatches, won.Changes);

            Players.AddExp(master, user, quest.needEnergy * master.Rules.questUserExpPerEnergy, now);
            user.Save(db, now);

            var party = Parties.List(db, call.UserId).FirstOrDefault(p => p.id == progress.PartyId) ?? new UserMonsterPartyModel();
            long[] members = [.. new[] { party.userMonsterId1, party.userMonsterId2, party.userMonsterId3, party.userMonsterId4, party.userMonsterId5 }
                .Where(id => id != 0)];
            var enemyLevels = master.WavesOf(quest.id)
                .SelectMany(w => new[] { w.enemyId1, w.enemyId2, w.enemyId3, w.enemyId4, w.enemyId5 })
                .Where(master.Enemies.ContainsKey).Sum(id => (long)master.Enemies[id].level);
            var monsterExp = (int)Math.Min(int.MaxValue, enemyLevels * master.Rules.questMonsterExpPerEnemyLevel);
            foreach (var member in members)
            {
                QuestRewards.AddMonsterExp(db, master, call.UserId, member, monsterExp, now);
            }

            var changedMonsters = Monsters.ListByIds(db, master, user, members.Concat(changes.UserMonsterIds));
            var monsterIds = changedMonsters.Select(m => m.monsterId)
                .Concat(rewards.Where(r => r.gameObjectType == (int)ResourceType.Monster).Select(r => r.gameObjectId));
            return new QuestEndQuestResponse
            {
                userMonsterParty = party,
                masterDataList = new MasterDataListModel
                {
                    monsters = MasterViews.Monsters(master, monsterIds),
                    eggs = [.. hatches.Select(h => h.eggId).Distinct().Where(master.Eggs.ContainsKey).Select(e => master.Eggs[e])],
                    rewardItems = [.. rewards.Concat(hatches.Select(h => h.rewardItem!)).DistinctBy(r => r.id)],
                },
                changedUserDataList = new ChangedUserDataListModel
                {
                    userMonsters = [.. changedMonsters],
                    userItems = [.. Grants.Items(db, call.UserId, changes.ItemIds)],
                },
                monsterLevels = [.. master.MonsterLevels],
                user = Players.ToModel(db, master, user, now),
                rewardItems = [.. rewards],
                hatchResults = [.. hatches],
            };
        }, call.Aborted);

    /// <summary>Gives a lost quest up. Nothing is granted, and the stamina it cost stays spent.</summary>
    private static Task<QuestEndQuestForLoseResponse> EndQuestForLoseAsync(CallContext call, QuestEndQuestForLoseRequest request) =>
        call.Server.Database.WriteAsync(db =>
        {
            Require(db, call.UserId, request.questId);
            QuestProgress.Delete(db, call.UserId);
            var user = UserRow.Get(db, call.UserId);
            return new QuestEndQuestForLoseResponse { user = Players.ToModel(db, call.Server.Master, user, call.NowSeconds) };
        }, call.Aborted);

    /// <summary>The player's quest under way, which must be the quest the call names.</summary>
    private static QuestProgress Require(Db db, long userId, int questId)
    {
        var progress = QuestProgress.Find(db, userId) ?? throw new ApiException(ServerErrorCodes.NoQuestInProgress);
        if (progress.QuestId != questId)
        {
            throw new ApiException(ServerErrorCodes.QuestOutOfOrder, "another quest is under way");
        }

        return progress;
    }

    private static QuestWaveModel WaveOf(MasterData master, QuestProgress progress)
    {
        var waves = master.WavesOf(progress.QuestId);
        var index = Math.Clamp(progress.CurrentWaveNum, 1, Math.Max(1, waves.Count)) - 1;
        return waves.Count == 0 ? throw new ApiException(ServerErrorCodes.QuestNotFound, "a quest without waves") : waves[index];
    }

    /// <summary>A dungeon counts as completed once every quest of it has been cleared.</summary>
    private static void MarkDungeon(Db db, MasterData master, long userId, int dungeonId)
    {
        var ids = master.QuestsOf(dungeonId).Select(q => q.id).ToHashSet();
        var cleared = Quests.UserQuests(db, userId).Count(u => ids.Contains(u.questId) && u.clearCount > 0);
        if (cleared < ids.Count)
        {
            return;
        }

        db.Execute(
            """
            INSERT INTO user_dungeons (user_id, dungeon_id, clear_count) VALUES ($user, $dungeon, 1)
            ON CONFLICT (user_id, dungeon_id) DO UPDATE SET clear_count = clear_count + 1
            """,
            ("$user", userId), ("$dungeon", dungeonId));
    }
}
