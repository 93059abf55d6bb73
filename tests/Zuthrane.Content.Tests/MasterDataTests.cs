/*
 * Checks that the master data is large enough to play and that its tables refer to one another
 * without gaps. Three of the tests read the one ContentCache.Master, while the last writes a bad
 * table to a temporary folder and loads that with ContentMaster.Load. The long test fills a lookup
 * cache from the master and walks table by table, following ids into the cache or the master and
 * text keys into ContentCache.Texts. It gathers problems in a list and asserts at the end, so one
 * run can name many broken rows.
 */
using Zuthrane.Battle;
using Zuthrane.Battle.Effects;
using Zuthrane.Battle.Skills;
using Zuthrane.Content.Master;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Content.Tests;

public class MasterDataTests
{
    private static ContentMaster Master => ContentCache.Master;

    [Fact]
    public void There_is_enough_to_play()
    {
        Assert.True(Master.Monsters.Length >= 30, $"{Master.Monsters.Length} monsters");
        Assert.True(Master.Skills.Count(s => s.id > SkillFactory.CONFUSED_MAGIC_ATTACK_SKILL_ID) >= 60, $"{Master.Skills.Length} skills");
        // Crosses 5 elements with 5 rarities, 25 pairs, and keeps those no monster has. A gap
        // shows up as text such as "Fire rarity 3", so the failure says which monster to add.
        var missing = from element in new[] { ElementType.Water, ElementType.Fire, ElementType.Grass, ElementType.Light, ElementType.Dark }
                      from rarity in Enumerable.Range(1, 5)
                      where !Master.Monsters.Any(m => m.elementType == (int)element && m.rarity == rarity)
                      select $"{element} rarity {rarity}";
        Assert.Empty(missing);
        var main = Master.Dungeons.Where(d => d.type == 1).ToArray();
        Assert.Equal(3, main.Length);
        Assert.All(main, d => Assert.Equal(5, Master.Quests.Count(q => q.dungeonId == d.id)));
        Assert.Contains(Master.Dungeons, d => d.type == 2 && d.isEvent && !string.IsNullOrEmpty(d.openAt));
        // questCount is stored beside the quests it counts, so adding or removing a quest means
        // changing the dungeon's row too.
        Assert.All(Master.Dungeons, d => Assert.Equal(d.questCount, Master.Quests.Count(q => q.dungeonId == d.id)));
        Assert.Contains(Master.Stories, s => s.groupId == (int)StoryGroup.CreateAccount);
        Assert.NotEmpty(Master.Eggs);
        Assert.NotEmpty(Master.WorldTrees);
        Assert.NotEmpty(Master.Tips);
    }

    [Fact]
    public void Every_effect_type_the_battle_can_create_is_used_by_a_skill()
    {
        // Only effects that some skill casts count here. Single throws on an effect id that is
        // absent or listed twice, so such an id fails the test before the types are compared.
        var used = Master.Skills.SelectMany(s => s.castEffectIds).Select(id => Master.Effects.Single(e => e.id == id).type).ToHashSet();
        // Types 90 to 97 are exempt, both ends included; 89 and 98 would still need a skill.
        var creatable = Enum.GetValues<EffectType>().Select(t => (int)t).Where(t => t is < 90 or > 97).ToList();
        Assert.Empty(creatable.Where(t => !used.Contains(t)).Select(t => (EffectType)t));
    }

    [Fact]
    public void The_master_data_loads_into_the_cache_without_a_missing_key()
    {
        var cache = ContentCache.Fill(Master);
        var battle = new BattleMasterData(cache);
        var problems = new List<string>();
        // Records a failure and lets the walk go on. The message is an argument, so it is built
        // even when the check passes and must not itself fail on null.
        void Check(bool ok, string problem)
        {
            if (!ok)
            {
                problems.Add(problem);
            }
        }

        void Text(string? key, string owner) => Check(key != null && ContentCache.Texts.ContainsKey(key), $"{owner}: text key {key ?? "(none)"} is not in the table");

        for (var basic = SkillFactory.NORMAL_ATTACK_SKILL_ID; basic <= SkillFactory.CONFUSED_MAGIC_ATTACK_SKILL_ID; basic++)
        {
            Check(cache.GetSkill(basic) != null, $"the basic skill {basic} is missing");
        }

        foreach (var skill in Master.Skills)
        {
            Check(skill.castEffectIds.Length > 0, $"skill {skill.id} has no effect");
            foreach (var effect in skill.castEffectIds)
            {
                Check(cache.GetEffect(effect) != null, $"skill {skill.id}: effect {effect} is missing");
            }

            // Creating the skill runs its data through the battle's own factory. The three
            // exception types caught here become entries in the list and the walk goes on; another
            // type would end the test.
            try
            {
                Check(SkillFactory.Create(skill.id, 1, 0, battle) != null, $"skill {skill.id} is not created");
            }
            catch (Exception e) when (e is FormatException or NotImplementedException or InvalidOperationException)
            {
                problems.Add($"skill {skill.id}: {e.Message}");
            }

            Text(skill.nameTag, $"skill {skill.id}");
            Text(skill.descriptionTag, $"skill {skill.id}");
        }

        foreach (var m in Master.Monsters)
        {
            // A skill id of 0 means an empty slot and is not looked up. The first active slot may
            // not be empty, which is checked below.
            foreach (var s in new[] { m.activeSkillId1, m.activeSkillId2, m.passiveSkillId }.Where(s => s != 0))
            {
                Check(cache.GetSkill(s) != null, $"monster {m.id}: skill {s} is missing");
            }

            Check(m.activeSkillId1 != 0, $"monster {m.id} has no active skill");
            var grow = cache.GetMonsterGrowInfo(m.rarity);
            Check(grow != null, $"monster {m.id}: no grow info for rarity {m.rarity}");
            Check(cache.GetLimitOver(m.limitOverId) != null, $"monster {m.id}: limit over {m.limitOverId} is missing");
            Check(cache.GetMaxSkillLevel(m.skillLevelGroupId) > 0, $"monster {m.id}: skill level group {m.skillLevelGroupId} is empty");
            var limit = cache.GetLimitOver(m.limitOverId);
            // Levels must exist up to the higher of the two caps: 40 from the grow info and 60
            // from the limit over would check 1 to 60. A missing row counts as 1.
            var top = Math.Max(grow?.maxLevel ?? 1, limit?.maxLevel ?? 1);
            for (var level = 1; level <= top; level++)
            {
                Check(cache.GetMonsterLevel(level, m.growType) != null, $"monster {m.id}: no level {level} of grow type {m.growType}");
            }

            Text(m.nameTag, $"monster {m.id}");
            Text(m.descriptionTag, $"monster {m.id}");
        }

        foreach (var f in Master.Formations)
        {
            for (var level = 1; level <= 5; level++)
            {
                var row = cache.GetFormationLevel(f.id, level);
                Check(row != null, $"formation {f.id}: level {level} is missing");
                if (row != null)
                {
                    Check(row.castedVanguardEffects.Length > 0 && row.castedRearguardEffects.Length > 0, $"formation {f.id} level {level}: no boost");
                    // Asserts directly, so a failure ends the test at once. FORMATION_ in the
                    // result would be a text key left where its text belongs.
                    Assert.DoesNotContain("FORMATION_", row.VanguardEffectToTextString(new ContentCache.EnglishTexts()));
                }
            }

            Text($"FORMATION_NAME_{f.id}", $"formation {f.id}");
        }

        foreach (var item in Master.Items)
        {
            Check(cache.GetItemEffect(item.itemEffectId) != null, $"item {item.id}: item effect {item.itemEffectId} is missing");
        }

        foreach (var q in Master.Quests)
        {
            Check(Master.Dungeons.Any(d => d.id == q.dungeonId), $"quest {q.id}: dungeon {q.dungeonId} is missing");
            foreach (var reward in Ids(q.clearRewardIds).Concat(Ids(q.firstClearRewardIds)))
            {
                Check(cache.GetRewardItem(reward) != null, $"quest {q.id}: reward {reward} is missing");
            }

            var waves = Master.QuestWaves.Where(w => w.questId == q.id).OrderBy(w => w.waveNumber).ToList();
            // After sorting, the numbers must be exactly 1 to n: 1, 2, 4 fails and so does 1, 1,
            // 2. Two empty sequences are equal, hence the separate count.
            Check(waves.Select(w => w.waveNumber).SequenceEqual(Enumerable.Range(1, waves.Count)) && waves.Count > 0, $"quest {q.id}: waves are not numbered 1 to n");
            foreach (var wave in waves)
            {
                Check(cache.GetFormation(wave.formationId) != null, $"wave {wave.id}: formation {wave.formationId} is missing");
                var enemies = new[] { wave.enemyId1, wave.enemyId2, wave.enemyId3, wave.enemyId4, wave.enemyId5 }.Where(e => e != 0).ToList();
                Check(enemies.Count > 0, $"wave {wave.id} has no enemy");
                foreach (var id in enemies)
                {
                    // Gives null for an unknown id, which the next check reports, but throws if
                    // two enemies share the id.
                    var enemy = Master.Enemies.SingleOrDefault(e => e.id == id);
                    Check(enemy != null && cache.GetMonster(enemy.monsterId) != null, $"wave {wave.id}: enemy {id} or its monster is missing");
                    // An unknown enemy passes here because it was just reported, and an adjust id
                    // of 0 means none.
                    Check(enemy == null || enemy.enemyParameterAdjustId == 0 || Master.EnemyParameterAdjusts.Any(a => a.id == enemy.enemyParameterAdjustId),
                        $"enemy {id}: parameter adjust {enemy?.enemyParameterAdjustId} is missing");
                }
            }
        }

        foreach (var d in Master.Dungeons)
        {
            foreach (var reward in Ids(d.completeRewardIds))
            {
                Check(cache.GetRewardItem(reward) != null, $"dungeon {d.id}: reward {reward} is missing");
            }
        }

        foreach (var story in Master.Stories)
        {
            Text(story.textTag, $"story {story.id}");
        }

        foreach (var tip in Master.Tips)
        {
            Text(tip.textTag, $"tip {tip.id}");
            Check(cache.GetMonster(tip.monsterId) != null, $"tip {tip.id}: monster {tip.monsterId} is missing");
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void A_broken_table_is_refused_with_its_file_name()
    {
        var folder = Directory.CreateTempSubdirectory("zuthrane-master-").FullName;
        try
        {
            // The misspelt nmae is deliberate: it is what Load has to refuse.
            File.WriteAllText(Path.Combine(folder, "monsters.json"), """[{ "id": 1, "nmae": "typo" }]""");
            var error = Assert.Throws<InvalidDataException>(() => ContentMaster.Load(folder));
            Assert.Contains("monsters.json", error.Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Splits an id list at commas and underscores and drops empty pieces: "3,5_7," gives 3, 5, 7.
    /// Null or empty gives no ids; a piece that is not a number makes int.Parse throw during
    /// enumeration.
    /// </summary>
    private static IEnumerable<int> Ids(string? list) =>
        string.IsNullOrEmpty(list) ? [] : list.Split(',', '_').Where(p => p.Length > 0).Select(int.Parse);
}
