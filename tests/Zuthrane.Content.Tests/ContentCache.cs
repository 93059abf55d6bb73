using Zuthrane.Battle;
using Zuthrane.Battle.Context;
using Zuthrane.Content.Master;
using Zuthrane.Content.Texts;
using Zuthrane.Game.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Protocol.Text;

namespace Zuthrane.Content.Tests;

/// <summary>The content's master data poured into a game master data cache, as the server's answers would fill it.</summary>
internal static class ContentCache
{
    public static ContentMaster Master { get; } = ContentMaster.Load(ContentPaths.Master);

    public static IReadOnlyDictionary<string, TextRow> Texts { get; } =
        TextTable.Parse(File.ReadAllBytes(ContentPaths.TextTable)).ToDictionary(r => r.Tag, StringComparer.Ordinal);

    public static MasterDataCache Fill(ContentMaster master)
    {
        var cache = new MasterDataCache();
        cache.UpdateMonsters(master.Monsters);
        cache.UpdateSkills(master.Skills);
        cache.UpdateEffects(master.Effects);
        cache.UpdateEggs(master.Eggs);
        cache.UpdateRewardItems(master.RewardItems);
        cache.UpdatePlayerRank(master.PlayerRanks);
        cache.UpdateMonsterLevel(master.MonsterLevels);
        cache.UpdateGrowInfoList(master.MonsterGrowInfos);
        cache.UpdateMonsterNatures(master.MonsterNatures);
        cache.UpdateLimitOvers(master.LimitOvers);
        cache.UpdateFormations(master.Formations);
        cache.UpdateFormationLevels(master.FormationLevels);
        cache.UpdateItems(master.Items);
        cache.UpdateItemEffects(master.ItemEffects);
        cache.UpdateSkillLevels(master.SkillLevels);
        return cache;
    }

    /// <summary>Adds a wave's foes to the enemy side, each with its parameter adjustment, as the quest scene does.</summary>
    public static void AddFoes(BattleContext context, ContentMaster master, MasterDataCache cache, QuestWaveModel wave)
    {
        var slot = 0;
        foreach (var id in new[] { wave.enemyId1, wave.enemyId2, wave.enemyId3, wave.enemyId4, wave.enemyId5 }.Where(e => e != 0))
        {
            var enemy = master.Enemies.Single(e => e.id == id);
            var adjust = master.EnemyParameterAdjusts.SingleOrDefault(a => a.id == enemy.enemyParameterAdjustId);
            context.AddCharacter(BattleSide.Enemy, wave.formationId, slot++, cache.GetMonster(enemy.monsterId)!, enemy.level, adjust);
        }
    }

    /// <summary>The English texts of the table; a key it lacks reads as the key, which the tests would show.</summary>
    public sealed class EnglishTexts : ITextLookup
    {
        public string GetText(string key) => Texts.TryGetValue(key, out var row) ? row.English : key;
    }
}
