/*
 * Covers the in-memory caches for quests, for player-versus-player matches and for the monster
 * box. Some lists are merged by a key into the objects already held, others are replaced as a
 * whole, and single values are simply stored and handed back. Each test builds its own cache,
 * calls the update or set methods and then checks the getters, so no state passes between tests.
 * Where null is passed, its effect depends on the method: a merge ignores it, a replacement
 * empties the list.
 */
using Zuthrane.Game.Api;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Json;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tests.Caches;

public class QuestAndPvpDataCacheTests
{
    [Fact]
    public void AFreshQuestCacheHasItsStartValues()
    {
        var cache = new QuestDataCache();

        Assert.Equal(70, cache.HardDungeonLastQuestId);
        Assert.Equal(QuestFromType.MainMenu, cache.QuestSelect);
        // Comparing tuples checks the five numbers in one assertion, and a failure prints them all
        // together.
        Assert.Equal((0, 0, 0, 0, 0), (cache.SelectedUserMonsterPartyId, cache.SelectedQuestId, cache.NextQuestId,
            cache.SelectedQuestNeedEnergy, cache.CurrentWaveCount));
        Assert.Null(cache.CurrentUserQuestProgress);
        Assert.Null(cache.SelectedQuestRewardItems);
    }

    [Fact]
    public void QuestsMergeByIdAndKeepTheFirstCost()
    {
        var cache = new QuestDataCache();
        var quest = new QuestModel { id = 3, needEnergy = 5, name = "old" };
        cache.UpdateQuests([quest]);

        // Quest 3 is already cached and gets updated, while quest 4 is unknown and gets added.
        cache.UpdateQuests([new QuestModel { id = 3, needEnergy = 8, name = "new" }, new QuestModel { id = 4 }]);
        cache.UpdateQuests(null);

        Assert.Same(quest, cache.GetQuest(3));
        // The merge copies the name but leaves needEnergy at the 5 that was cached first, although
        // the incoming record says 8. A changed cost therefore does not reach a quest that is
        // already held.
        Assert.Equal((5, "new"), (quest.needEnergy, quest.name));
        Assert.NotNull(cache.GetQuest(4));
    }

    [Fact]
    public void AQuestTheAnswerDidNotCarryIsNotMergedAsQuestZero()
    {
        var cache = new QuestDataCache();
        // The JSON has no quest. If a blank quest were merged in its place, it would be stored
        // under id 0, the default of the id, and the last lookup would find it.
        var answer = ProtocolJson.Deserialize<QuestGetRejoinInfoResponse>("""{"isExists":true}""")!;

        cache.UpdateQuest(answer.quest);
        cache.UpdateQuest(null);

        Assert.Null(cache.GetQuest(0));
    }

    [Fact]
    public void UserQuestsAreFoundByIdOrByQuest()
    {
        var cache = new QuestDataCache();
        cache.UpdateUserQuest([new UserQuestModel { id = 1, questId = 30, clearCount = 1 }]);
        // The same record id again updates the entry instead of adding a second one, so clearCount
        // becomes 2.
        cache.UpdateUserQuest([new UserQuestModel { id = 1, questId = 30, clearCount = 2 }]);

        Assert.Equal(2, cache.GetUserQuest(1)!.clearCount);
        Assert.Equal(1, cache.GetUserQuestByQuestId(30)!.id);
        // 1 is the id of the record, not of its quest, so the lookup by quest must not find it.
        Assert.Null(cache.GetUserQuestByQuestId(1));
    }

    [Fact]
    public void HandOverValuesKeepWhatWasStored()
    {
        var cache = new QuestDataCache();
        var rewards = new[] { new RewadItemModel { id = 1 } };
        var progress = new UserQuestProgressModel { questId = 2, currentWaveNum = 3 };

        cache.UpdateSelectedMosnterPartyId(4);
        cache.UpdateSelectedQuestId(5);
        cache.UpdateNextQuestId(6);
        cache.UpdateSelectedQuestNeedEnergy(7);
        cache.UpdateCurrentWaveCount(3);
        cache.UpdateQuestSelect(QuestFromType.IngameWin);
        cache.UpdateCurrentUserQuestProgress(progress);
        cache.UpdateSelectedClearRewardItems(rewards);
        // The slot is changed after the array was handed over. The cache keeps the caller's array
        // and not a copy, so it shows id 9 below, and a caller that reuses its array changes the
        // cache too.
        rewards[0] = new RewadItemModel { id = 9 };

        Assert.Equal((4, 5, 6, 7, 3), (cache.SelectedUserMonsterPartyId, cache.SelectedQuestId, cache.NextQuestId,
            cache.SelectedQuestNeedEnergy, cache.CurrentWaveCount));
        Assert.Equal(QuestFromType.IngameWin, cache.QuestSelect);
        Assert.Same(progress, cache.CurrentUserQuestProgress);
        Assert.Equal(9, cache.SelectedQuestRewardItems![0].id);
    }

    [Fact]
    public void AFreshPvpCacheHasItsStartValues()
    {
        var cache = new PvpDataCache();

        // Before any match is set the getter already returns a user object, with a monster box
        // limit of 999, so callers get no null here.
        Assert.Equal(999, cache.GetMatchingUser().maxMonsterCountInMonsterBox);
        Assert.False(cache.GetIsToPvpMatching() || cache.GetIsFromPvPPartySelect());
        Assert.Equal(0L, cache.GetMatchingUserId());
        Assert.Empty(cache.GetTokenMonsterSupplyData());
        Assert.Null(cache.GetMatchingUserMonster(1));
    }

    [Fact]
    public void StandingsMergeBySeasonWhateverTheirRecordIds()
    {
        var cache = new PvpDataCache();
        var standing = new UserPvpBattleSeasonModel { userId = 1, pvpBattleSeasonId = 4, rate = 1000 };
        cache.UpdateUserPvpBattleSeasons([standing]);

        // The season id is the key. This record has another userId but the same season 4, so its
        // rate of 1100 is written into the standing already held.
        cache.UpdateUserPvpBattleSeasons([new UserPvpBattleSeasonModel { userId = 2, pvpBattleSeasonId = 4, rate = 1100 }]);

        Assert.Same(standing, cache.GetUserPvpBattleSeasonBySeasonId(4));
        Assert.Equal(1100, standing.rate);
        Assert.Null(cache.GetUserPvpBattleSeasonBySeasonId(5));
    }

    [Fact]
    public void ReplacingListsHoldANewList()
    {
        var cache = new PvpDataCache();
        cache.UpdateActivePvpBattleSeasons([new ActivePvpBattleSeasonModel { id = 1 }]);
        // This list is kept to show that the next update puts a new list in place. If the old one
        // were cleared instead, `before` would lose its entry.
        var before = cache.GetActivePvpBattleSeasons();

        cache.UpdateActivePvpBattleSeasons([]);
        cache.SetTokenMonsterSupplyData([new TokenMonsterSupplyDataModel { eggId = 2 }]);
        // Null empties the supply data here, unlike the quest merge, where null changes nothing.
        cache.SetTokenMonsterSupplyData(null);

        Assert.Empty(cache.GetActivePvpBattleSeasons());
        Assert.Single(before);
        Assert.Empty(cache.GetTokenMonsterSupplyData());
    }

    [Fact]
    public void TheOpponentIsFoundByPartyNumberAndMonsterId()
    {
        var cache = new PvpDataCache();
        // Party number 1 occurs twice, as the Pvp party with id 2 and as the Quest party with id
        // 3. The lookup takes a number alone and has to return the Pvp one.
        cache.SetMatchingUserMonsterParties([
            new UserMonsterPartyModel { id = 1, partyType = (int)MonsterPartyType.Quest, partyNumber = 2 },
            new UserMonsterPartyModel { id = 2, partyType = (int)MonsterPartyType.Pvp, partyNumber = 1 },
            new UserMonsterPartyModel { id = 3, partyType = (int)MonsterPartyType.Quest, partyNumber = 1 },
        ]);
        // The id is larger than an int can hold (2,147,483,647), so it is found only if it stays a
        // long all the way through.
        cache.SetMatchingUserMonsters([new UserMonsterModel { id = 7_000_000_000L }]);

        Assert.Equal(2, cache.GetMatchingUserMonsterParty(1)!.id);
        Assert.NotNull(cache.GetMatchingUserMonster(7_000_000_000L));

        // Null drops the previous opponent's monsters, so they cannot be found during a later
        // match.
        cache.SetMatchingUserMonsters(null);
        Assert.Null(cache.GetMatchingUserMonster(7_000_000_000L));
    }

    [Fact]
    public void MatchValuesKeepWhatWasStored()
    {
        var cache = new PvpDataCache();
        var opponent = new UserModel { name = "Rival" };

        cache.SetMatchingUser(opponent);
        cache.SetMatchingUserId(9_000_000_000L);
        cache.SetMatchingUserPvpBattleSeasonId(3);
        cache.SetMatchingUserType((int)MatchingUserType.NonPlayerCharacter);
        cache.SetPlayerRate(1200);
        cache.SetPlayerCrownColor(2);
        cache.SetOpponentPlayerRate(1300);
        cache.SetOpponentPlayerCrownColor(3);
        cache.SetIsToPvpMatching(true);
        cache.SetIsFromPvPPartySelect(true);
        cache.UpdateSelectedMonsterPartyId(8);

        Assert.Same(opponent, cache.GetMatchingUser());
        // The type was set from the enum cast to int and is read back as its number, 2 for
        // NonPlayerCharacter.
        Assert.Equal((9_000_000_000L, 3, 2), (cache.GetMatchingUserId(), cache.GetMatchingUserPvpBattleSeasonId(), cache.GetMatchingUserType()));
        Assert.Equal((1200, 2, 1300, 3), (cache.GetPlayerRate(), cache.GetPlayerCrownColor(), cache.GetOpponentPlayerRate(), cache.GetOpponentPlayerCrownColor()));
        Assert.True(cache.GetIsToPvpMatching() && cache.GetIsFromPvPPartySelect());
        Assert.Equal(8, cache.SelectedUserMonsterPartyId);
    }

    [Fact]
    public void MonsterBoxValuesKeepWhatWasStored()
    {
        var cache = new MonsterBoxDataCache();
        var results = new[] { 1, 0, 1 };
        // There is no result array until one is stored, so readers have to expect null.
        Assert.Null(cache.GetSkillLevelSuccess());

        cache.UpdateSkillLevelTotalTimes(3);
        cache.UpdateAdditionalLevel(4);
        cache.UpdateTotalCount(5);
        cache.SetIsExistLevelPerformance(true);
        cache.SetIsExistSkillLevelPerformance(true);
        cache.SetIsExistLimitOverPerformance(true);
        cache.SetIsAlreadyLevelMax(true);
        cache.UpdateSkillLevelSuccess(results);
        cache.SetUsingItem(true);
        cache.SetSuccessType(MonsterGrowSuccessType.UltraSuccess);

        Assert.Equal((3, 4, 5), (cache.SkillLevelTotalTimes, cache.AdditionalLevel, cache.TotalCount));
        Assert.True(cache.GetIsExistLevelPerformance() && cache.GetIsExistSkillLevelPerformance()
            && cache.GetIsExistLimitOverPerformance() && cache.GetIsAlreadyLevelMax() && cache.GetUsingItem());
        // The array comes back as the same object, not as a copy.
        Assert.Same(results, cache.GetSkillLevelSuccess());
        Assert.Equal(MonsterGrowSuccessType.UltraSuccess, cache.GetSuccessType());
    }
}
