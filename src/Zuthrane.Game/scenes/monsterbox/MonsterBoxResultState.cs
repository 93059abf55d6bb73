using System.Collections;
using Zuthrane.Game.App;
using Zuthrane.Protocol.Models;
using Zuthrane.Protocol.Rules;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>
/// A result of a growth or an item use: entered with the monster as it was before the change, which it shows against
/// the monster as the caches hold it now, and hands on to the result that follows.
/// </summary>
public abstract class MonsterBoxResultState(MonsterBoxStateManager owner) : MonsterBoxState(owner)
{
    /// <summary>The monster as it was before the change.</summary>
    protected UserMonsterModel? Before { get; private set; }

    public override void OnEnter(object? argument)
    {
        Before = argument as UserMonsterModel;
        if (Before is not null)
        {
            GlobalRoutineRunner.Instance?.Run(Show(Before));
        }
    }

    protected abstract IEnumerator Show(UserMonsterModel before);

    /// <summary>
    /// The limit-over part of a result at <paramref name="count"/> fed monsters: the level cap (the shown detail takes
    /// it too), the progress texts and rate, and the medal row.
    /// </summary>
    protected void ShowLimitOver(MonsterDetailContext result, MonsterModel species, LimitOverModel? rule, int count)
    {
        var cap = MaxLevelOf(species, count);
        if (Owner.MonsterDetailContext is { } shownDetail)
        {
            shownDetail.MaxLevel = cap;
        }

        result.MaxLevel = cap;
        result.LimitOverText1 = Text("MONSTERBOX_TEXT30");
        result.LimitOverText2 = Format("MONSTERBOX_TEXT27", cap + (rule?.perRiseLevel ?? 0));
        result.LimitOverText3 = Format("MONSTERBOX_TEXT28", MonsterGrowth.MedalProgress(rule, count), rule?.needMonsterCount ?? 0);
        result.LimitOverMaxText = Text("MONSTERBOX_TEXT29");
        result.IsLimitOverMax = count >= (rule?.maxMonsterCount ?? 0);
        result.LimitOverRate = MonsterGrowth.MedalRate(rule, count);
        result.LimitOverCount = MonsterGrowth.Medals(rule, count);
        FillMedals(result, rule, count, (ElementType)species.elementType, result.IsLimitOverMax);
    }
}
