/*
 * Checks how the master data cache merges rows from the server and answers lookups on them. An
 * update writes into the cached object with the same key and appends rows with new keys, so
 * references handed out earlier see later values. The tests then cover what departs from that
 * pattern: keys other than the id, fields a merge leaves alone, answers computed from several
 * rows, and lists given out as copies or live. Tests usually store rows first, update or query
 * next, and compare identity where the object must survive.
 */
using Zuthrane.Game.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tests.Caches;

public class MasterDataCacheTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case, theory rows
    /// included, starts with an empty cache.
    /// </summary>
    private readonly MasterDataCache _cache = new();

    [Fact]
    public void MergeUpdatesCachedRowsInPlaceAndAppendsTheRest()
    {
        var first = new MonsterModel { id = 1, name = "A" };
        _cache.UpdateMonsters([first, new MonsterModel { id = 2 }]);

        _cache.UpdateMonsters([new MonsterModel { id = 1, name = "A2", hp = 9 }, new MonsterModel { id = 3 }]);

        // The object stored first is still the cached one and now carries the new name and hp, so
        // holders of it need no second lookup.
        Assert.Same(first, _cache.GetMonster(1));
        Assert.Equal(("A2", 9), (first.name, first.hp));
        Assert.NotNull(_cache.GetMonster(3));
        Assert.Null(_cache.GetMonster(4));
    }

    [Fact]
    public void AbsentArraysAndNullRowsChangeNothing()
    {
        _cache.UpdateItems(null);
        // The null row is skipped without ending the merge: the row behind it still arrives.
        _cache.UpdateItems([null!, new ItemModel { id = 2 }]);

        Assert.Equal([2], _cache.GetItems().Select(i => i.id));
    }

    [Fact]
    public void TheNeutralNatureIsNeverStored()
    {
        // Nature 0 is answered before any row is stored, while an unknown nature such as 7 gives
        // null.
        Assert.Equal(1f, _cache.GetMonsterNature(0)!.attack);
        Assert.Null(_cache.GetMonsterNature(7));

        // The row with id 0 tries to set attack to 2 and is ignored, while the row with id 7 in
        // the same array is stored.
        _cache.UpdateMonsterNatures([new MonsterNatureModel { id = 0, attack = 2f }, new MonsterNatureModel { id = 7, attack = 1.2f }]);

        var neutral = _cache.GetMonsterNature(0)!;
        Assert.Equal((1f, 1f, 1f, 1f, 1f), (neutral.attack, neutral.defense, neutral.magicAttack, neutral.magicDefense, neutral.speed));
        // Each call hands out a new neutral object, so it can't be compared by reference.
        Assert.NotSame(neutral, _cache.GetMonsterNature(0));
        Assert.Equal(1.2f, _cache.GetMonsterNature(7)!.attack);
    }

    [Fact]
    public void GrowInfoIsKeyedByRarityAndPlayerRanksByRank()
    {
        // Both rows have rarity 3 and arrive in one array; the second updates the first, so the
        // limit ends at 35.
        _cache.UpdateGrowInfoList([
            new MonsterGrowInfoModel { rarity = 3, maxLevel = 30 },
            new MonsterGrowInfoModel { rarity = 3, maxLevel = 35 },
        ]);
        var rank = new PlayerRankModel { rank = 12, maxEnergy = 40 };
        _cache.UpdatePlayerRank([rank]);
        _cache.UpdatePlayerRank([new PlayerRankModel { rank = 12, maxEnergy = 45 }]);

        Assert.Equal(35, _cache.GetMonsterGrowInfo(3)!.maxLevel);
        Assert.Same(rank, _cache.GetPlayerRank(12));
        Assert.Equal(45, rank.maxEnergy);
    }

    [Fact]
    public void MonsterLevelsAreFoundByLevelAndGrowType()
    {
        // The rows share level 10, so only level and grow type together pick the one needing 200.
        _cache.UpdateMonsterLevel([
            new MonsterLevelModel { id = 1, level = 10, growType = 1, needExp = 100 },
            new MonsterLevelModel { id = 2, level = 10, growType = 2, needExp = 200 },
        ]);

        Assert.Equal(200, _cache.GetMonsterLevel(10, 2)!.needExp);
        Assert.Null(_cache.GetMonsterLevel(11, 1));
    }

    [Fact]
    public void FormationLevelsAreFoundByIdOrByFormationAndLevel()
    {
        var byRowId = new FormationLevelModel { id = 3, formationId = 9, level = 4, levelUpSuccessRate = 50 };
        // Its formation id equals the other row's id, 3, so a lookup that confused the two keys
        // would return the wrong object.
        var byPair = new FormationLevelModel { id = 8, formationId = 3, level = 1 };
        _cache.UpdateFormationLevels([byRowId, byPair]);

        _cache.UpdateFormationLevels([new FormationLevelModel { id = 3, formationId = 9, level = 4, levelUpSuccessRate = 10 }]);

        Assert.Same(byRowId, _cache.GetFormationLevel(3));
        Assert.Same(byPair, _cache.GetFormationLevel(3, 1));
        // The merge matched row 3 yet left its success rate at 50, not 10: this field isn't taken
        // over from a later row.
        Assert.Equal(50, byRowId.levelUpSuccessRate);
    }

    [Fact]
    public void SkillLevelsGiveTheTopLevelAndTheNextStepsRate()
    {
        // Levels are out of order and level 4 is missing, so neither the last row nor the row
        // count gives the top level. Group 6 holds a higher level that must not leak into group 4.
        _cache.UpdateSkillLevels([
            new SkillLevelModel { id = 1, skillLevelGroupId = 4, level = 2, rate = 0.8f },
            new SkillLevelModel { id = 2, skillLevelGroupId = 4, level = 5, rate = 0.25f },
            new SkillLevelModel { id = 3, skillLevelGroupId = 4, level = 3, rate = 0.5f },
            new SkillLevelModel { id = 4, skillLevelGroupId = 6, level = 9, rate = 0.1f },
        ]);

        Assert.Equal(5, _cache.GetMaxSkillLevel(4));
        Assert.Equal(0, _cache.GetMaxSkillLevel(99));
        // The rate comes from the row of the level being reached: from 4 it is level 5's 0.25,
        // from 2 it is level 3's 0.5. From 5 there is no level 6, so the rate is 0.
        Assert.Equal(0.25f, _cache.GetSkillLevelSuccessRate(4, 4));
        Assert.Equal(0.5f, _cache.GetSkillLevelSuccessRate(4, 2));
        Assert.Equal(0f, _cache.GetSkillLevelSuccessRate(4, 5));
        Assert.Equal(0.8f, _cache.GetSkillLevel(1)!.rate);
    }

    /// <summary>
    /// Whole groups of used monsters each raise the base of 30. With 2 needed and 5 used, two
    /// groups of 5 levels give 40; with 3 needed and 8 used, again two groups give 40. A need of 0
    /// adds nothing rather than dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 5, 40)]
    [InlineData(3, 5, 8, 40)]
    [InlineData(0, 5, 8, 30)]
    public void MaxLevelUsesTheCachedLimitOverRule(int needMonsterCount, int perRiseLevel, int used, int expected)
    {
        _cache.UpdateLimitOvers([new LimitOverModel { id = 2, needMonsterCount = needMonsterCount, perRiseLevel = perRiseLevel }]);
        _cache.UpdateGrowInfoList([new MonsterGrowInfoModel { rarity = 4, maxLevel = 30 }]);
        var monster = new MonsterModel { rarity = 4, limitOverId = 2 };

        Assert.Equal(expected, _cache.GetMaxLevel(_cache.GetMonsterGrowInfo(4)!, monster, used));
        // No rule with id 5 is cached, so the base limit stands however many monsters were used.
        Assert.Equal(30, _cache.GetMaxLevel(_cache.GetMonsterGrowInfo(4)!, new MonsterModel { limitOverId = 5 }, used));
    }

    [Fact]
    public void EggsOfARarityAnswerTheFirstArrived()
    {
        _cache.UpdateEggs([new EggModel { id = 1, rarity = 2 }, new EggModel { id = 2, rarity = 3 }, new EggModel { id = 3, rarity = 3 }]);

        Assert.Equal(2, _cache.GetEggByRarity(3)!.id);
        Assert.Null(_cache.GetEggByRarity(5));
    }

    [Fact]
    public void RandomPicksTakeTheLowestKeyAndTheEarlierRowOnATie()
    {
        // One key is drawn per monster in stored order: 40, 7, 7, 90. Monsters 2 and 3 tie on the
        // lowest, and the earlier one wins.
        var keys = new Queue<int>([40, 7, 7, 90]);
        var cache = new MasterDataCache(bound =>
        {
            Assert.Equal(100, bound);
            return keys.Dequeue();
        });
        // With no eggs stored, no key may be drawn; a draw here would leave the queue one short
        // for the four monsters.
        Assert.Null(cache.GetEggRandom());

        cache.UpdateMonsters([new MonsterModel { id = 1 }, new MonsterModel { id = 2 }, new MonsterModel { id = 3 }, new MonsterModel { id = 4 }]);

        Assert.Equal(2, cache.GetMonsterRandom()!.id);
        Assert.Empty(keys);
    }

    [Fact]
    public void WholeListsAreCopiesOrTheLiveList()
    {
        _cache.UpdateItems([new ItemModel { id = 1 }]);
        _cache.UpdateFormations([new FormationModel { id = 1 }]);
        _cache.UpdateGachaPrices([new GachaPriceModel { id = 1, gameObjectType = ResourceType.Gem }]);
        var items = _cache.GetItems();
        var formations = _cache.Formations;

        // Replaces an entry in the caller's list only; the cache must still answer id 1.
        items[0] = new ItemModel { id = 9 };
        _cache.UpdateFormations([new FormationModel { id = 2 }]);

        Assert.Equal(1, _cache.GetItems()[0].id);
        // The list was taken before the second update and still shows both rows, so it is the live
        // one and callers see it grow.
        Assert.Equal(2, formations.Count);
        Assert.Same(formations, _cache.GetFormations());
        Assert.Equal(ResourceType.Gem, Assert.Single(_cache.GachaPrices).gameObjectType);
    }

    [Fact]
    public void GachaContentsAreKeyedBy64BitIdsAndKeepTheirGroup()
    {
        var content = new GachaContentModel { id = 5_000_000_000L, gachaContentGroupId = 1, appearRateWeight = 3 };
        _cache.UpdateGachaContents([content]);

        _cache.UpdateGachaContents([new GachaContentModel { id = 5_000_000_000L, gachaContentGroupId = 2, appearRateWeight = 6 }]);

        Assert.Same(content, _cache.GetGachaContent(5_000_000_000L));
        // The weight is updated to 6 but the group stays 1, so a later row can't move content to
        // another group.
        Assert.Equal((1, 6), (content.gachaContentGroupId, content.appearRateWeight));
        // This is 5,000,000,000 cut to 32 bits (less 4,294,967,296), so a key narrowed to int
        // would wrongly find the row.
        Assert.Null(_cache.GetGachaContent(705032704));
    }

    [Fact]
    public void EveryTableAnswersItsOwnRows()
    {
        // Each table gets a different id, so a getter reading another table would find nothing.
        _cache.UpdateMonsterStatusRarities([new MonsterStatusRaritiesModel { id = 4, monsterId = 9 }]);
        _cache.UpdateRewardItems([new RewadItemModel { id = 5 }]);
        _cache.UpdateGachas([new GachaModel { id = 6 }]);
        _cache.UpdateGachaPrices([new GachaPriceModel { id = 7 }]);
        _cache.UpdateSkills([new SkillModel { id = 8 }]);
        _cache.UpdateEffects([new EffectModel { id = 9 }]);
        _cache.UpdateMissions([new MissionModel { id = 10 }]);
        _cache.UpdateItemEffects([new ItemEffectModel { id = 11 }]);

        Assert.NotNull(_cache.GetMonsterStatusRarity(4));
        // The 9 is the row's monster id, which isn't the key of this table.
        Assert.Null(_cache.GetMonsterStatusRarity(9));
        Assert.NotNull(_cache.GetRewardItem(5));
        Assert.NotNull(_cache.GetGacha(6));
        Assert.NotNull(_cache.GetGachaPrice(7));
        Assert.NotNull(_cache.GetSkill(8));
        Assert.Null(_cache.GetSkill(0));
        Assert.NotNull(_cache.GetEffect(9));
        Assert.NotNull(_cache.GetMission(10));
        Assert.NotNull(_cache.GetItemEffect(11));
    }
}
