using Zuthrane.Engine.Tweens;
using Zuthrane.Game.Api;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>
/// The reward list of a won battle, as the quest result and the PvP reward screen both show it: each hatched monster
/// (an egg with what came out of it), then each item; the rows just presented by a performance (token or new) stand
/// at once, the others are revealed one by one, half a second apart, each with its sound.
/// </summary>
public static class RewardEggMonsterList
{
    public const float RevealInterval = 0.5f;

    /// <summary>Makes the rows, hands each to <paramref name="add"/> in order and starts their reveal.</summary>
    public static IReadOnlyList<IngameRewardEggMonsterContext> Show(IEnumerable<EggHatchResultModel>? hatches,
        IEnumerable<RewadItemModel>? rewards, ICollection<int> notNewMonsterIds, Action<IngameRewardEggMonsterContext> add)
    {
        var rows = Rows(hatches, rewards, notNewMonsterIds);
        foreach (var row in rows)
        {
            add(row);
        }

        Reveal(rows);
        return rows;
    }

    /// <summary>The rows of the list; a hatch whose monster is known neither from the answer nor the master data is left out, as is a reward that is no known item.</summary>
    public static List<IngameRewardEggMonsterContext> Rows(IEnumerable<EggHatchResultModel>? hatches,
        IEnumerable<RewadItemModel>? rewards, ICollection<int> notNewMonsterIds)
    {
        var master = ApiDataCache.Instance.Master;
        var texts = TextStringManager.Instance;
        var rows = new List<IngameRewardEggMonsterContext>();
        foreach (var entry in hatches ?? [])
        {
            var monster = entry.monster is { id: not 0 } own ? own
                : entry.rewardItem is { gameObjectType: (int)ResourceType.Monster } r ? master.GetMonster(r.gameObjectId) : null;
            if (monster is null)
            {
                continue;
            }

            var egg = master.GetEgg(entry.eggId);
            var row = new IngameRewardEggMonsterContext();
            row.EggName.Value = egg?.name ?? "";
            row.EggAssetName.Value = "eggs/" + egg?.iconAssetName;
            row.MonsterName.Value = texts.GetText(monster.nameTag ?? "");
            row.MonsterAssetName.Value = "monsters/" + monster.iconAssetName;
            row.IsToken.Value = monster.isToken;
            row.IsNew.Value = !notNewMonsterIds.Contains(monster.id);
            row.IsMonster.Value = true;
            rows.Add(row);
        }

        foreach (var reward in rewards ?? [])
        {
            if (reward.gameObjectType != (int)ResourceType.Item || master.GetItem(reward.gameObjectId) is not { } item)
            {
                continue;
            }

            var row = new IngameRewardEggMonsterContext();
            row.ZuthrAssetName.Value = "zuthr/00" + item.rarity;
            row.ItemAssetName.Value = "items/" + item.iconAssetName;
            rows.Add(row);
        }

        return rows;
    }

    private static void Reveal(IEnumerable<IngameRewardEggMonsterContext> rows)
    {
        var position = 0;
        foreach (var row in rows)
        {
            position++;
            if (row.IsToken.Value || row.IsNew.Value)
            {
                row.IsAfterHatched.Value = true;
                continue;
            }

            var shown = row;
            Tweening.DelayedCall(position * RevealInterval, () =>
            {
                shown.IsAfterHatched.Value = true;
                SoundManager.Instance?.PlaySE(SEType.Open, 0f);
            });
        }
    }
}
