using Zuthrane.Game.Api;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Scenes.MonsterBox;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>
/// The hatch performances after a won battle (a quest or a PvP match): which hatches get one, and what each shows.
/// The screens keep their own waits and buttons.
/// </summary>
public static class WonHatchPerformance
{
    /// <summary>
    /// The hatches presented, in the answer's order: a monster kind new to the book (marked new), or a token monster
    /// the answer carries (marked not new).
    /// </summary>
    public static List<EggHatchResultModel> Presented(IEnumerable<EggHatchResultModel>? hatches, ICollection<int> notNewMonsterIds)
    {
        var master = ApiDataCache.Instance.Master;
        var presented = new List<EggHatchResultModel>();
        foreach (var entry in hatches ?? [])
        {
            if (entry.rewardItem is { gameObjectType: (int)ResourceType.Monster } reward &&
                master.GetMonster(reward.gameObjectId) is { } monster && !notNewMonsterIds.Contains(monster.id))
            {
                entry.isNew = true;
                presented.Add(entry);
            }
            else if (entry.monster is { id: not 0 })
            {
                entry.isNew = false;
                presented.Add(entry);
            }
        }

        return presented;
    }

    /// <summary>Opens the reveal on one hatch: the monster (the answer's own, else its kind), its name and texts, and the sound of a token or a new kind.</summary>
    public static void Show(HatchedMonsterContext context, EggHatchResultModel hatch)
    {
        var master = ApiDataCache.Instance.Master;
        var texts = TextStringManager.Instance;
        var monster = hatch.monster is { id: not 0 } own ? own : master.GetMonster(hatch.rewardItem?.gameObjectId ?? 0) ?? new MonsterModel();
        context.Open();
        SoundManager.Instance?.PlaySE(monster.isToken ? SEType.GetRare : SEType.GetNew, 0f);
        var name = texts.GetText(monster.nameTag ?? "");
        context.PerformanceMonsterId = monster.id;
        context.PerformanceMonsterName = name;
        context.PerformanceMonsterAssetName = monster.iconAssetName ?? "";
        context.PerformanceMonsterRarity = monster.rarity;
        context.IsNew = hatch.isNew;
        context.ShowRare = !hatch.isNew && monster.isToken;
        context.OK = texts.GetText("OK");
        context.HATCH_TEXT = texts.GetText("HATCH_TEXT", name);
    }
}
