/*
 * Turns ids found in answers into master rows, mostly by the same steps: remove repeats, sort,
 * drop ids without a row, look up the rest. Unknown ids therefore shorten the result instead of
 * failing the call. The methods chain, so the monsters from one can feed the skill lookup and
 * those skills the effect lookup.
 */
using Zuthrane.Protocol.Models;
using Zuthrane.Server.Master;

namespace Zuthrane.Server.Endpoints;

/// <summary>The master rows an answer brings along so that the client can show what it names.</summary>
internal static class MasterViews
{
    /// <summary>The eggs of these user eggs, their reward items and the monsters those can give, plus further monsters.</summary>
    public static MasterDataListModel ForEggs(MasterData master, IEnumerable<UserEggModel> userEggs, IEnumerable<int>? moreMonsterIds = null)
    {
        // Made into a list because the sequence is walked twice, once for rewards and once for egg
        // rows.
        var eggs = userEggs.ToList();
        var rewards = eggs.Select(e => e.rewardItemId).Distinct()
            .Where(master.RewardItems.ContainsKey).Select(id => master.RewardItems[id]).ToList();
        // Only rewards that are monsters contribute an id. Overlap with the further ids does no
        // harm, since Monsters removes repeats.
        var monsterIds = rewards.Where(r => r.gameObjectType == (int)ResourceType.Monster).Select(r => r.gameObjectId)
            .Concat(moreMonsterIds ?? []);
        return new MasterDataListModel
        {
            monsters = Monsters(master, monsterIds),
            eggs = eggs.Select(e => e.eggId).Distinct().Where(master.Eggs.ContainsKey).Select(id => master.Eggs[id]).ToArray(),
            rewardItems = [.. rewards],
        };
    }

    public static MonsterModel[] Monsters(MasterData master, IEnumerable<int> ids) =>
        ids.Distinct().Order().Where(master.Monsters.ContainsKey).Select(id => master.Monsters[id]).ToArray();

    /// <summary>
    /// A skill id of 0 marks an empty slot and is skipped. Monsters with skills 4, 0, 9 and 9, 2, 0
    /// give the rows 2, 4 and 9.
    /// </summary>
    public static SkillModel[] SkillsOf(MasterData master, IEnumerable<MonsterModel> monsters) =>
        monsters.SelectMany(m => new[] { m.passiveSkillId, m.activeSkillId1, m.activeSkillId2 })
            .Where(id => id != 0).Distinct().Order().Where(master.Skills.ContainsKey).Select(id => master.Skills[id]).ToArray();

    public static EffectModel[] EffectsOf(MasterData master, IEnumerable<SkillModel> skills) =>
        skills.SelectMany(s => s.castEffectIds).Distinct().Order().Where(master.Effects.ContainsKey)
            .Select(id => master.Effects[id]).ToArray();

    public static (ItemModel[] Items, ItemEffectModel[] Effects) ItemsOf(MasterData master, IEnumerable<UserItemModel> userItems)
    {
        var items = userItems.Select(u => u.itemId).Distinct().Order().Where(master.Items.ContainsKey).Select(id => master.Items[id]).ToArray();
        // Effects are taken from the items that were found, so an unknown item adds none; they
        // follow the order of those items, not their own ids.
        var effects = items.Select(i => i.itemEffectId).Distinct().Where(master.ItemEffects.ContainsKey).Select(id => master.ItemEffects[id]).ToArray();
        return (items, effects);
    }
}
