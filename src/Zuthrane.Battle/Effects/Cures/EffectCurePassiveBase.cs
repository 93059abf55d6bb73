using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Cures;

/// <summary>
/// Ends one status on its target by queuing an Exit reservation for the first such effect. Freezing and
/// mineralization do not bar a cure, so a frozen character can be cured of freezing.
/// </summary>
public abstract class EffectCurePassiveBase : EffectPassiveRemoverBase
{
    public abstract PassiveEffectType PassiveType { get; }

    public override bool CanExecute(BattleCharacter target) =>
        target.CurrentParameter.Hp > 0 && target.FindPassiveEffect(PassiveType) != null;

    /// <summary>Only the first effect of the type ends.</summary>
    protected override void ReserveRemoval(BattleContext context, BattleCharacter target)
    {
        var passiveEffect = target.FindPassiveEffect(PassiveType);
        if (passiveEffect != null)
        {
            context.ReserveExit(passiveEffect);
        }
    }

    /// <summary>The count, the shuffled candidates, then the order draw; hate is always highest first here.</summary>
    protected override List<int> GetTargetIds(EffectArgument argument)
    {
        var context = argument.Context;
        var owner = context.GetCharacter(argument.OwnerBattleId)!;
        Range = BattleRandom.RangeInclusive(context.Random, RangeMin, RangeMax);
        if (TargetType is EffectTargetType.Friend or EffectTargetType.Opponent)
        {
            return PickTargetIds<HighestHateOrder>(context, owner, Range);
        }

        var candidates = CollectCandidates(context, owner, TargetType, shuffle: true);
        if (BattleRandom.Value01(context.Random) < owner.CurrentParameter.WeekTargetRate)
        {
            SortWeakFirst(context, candidates, owner.CurrentParameter.ElementType);
        }
        else
        {
            SortByHateDescending(context, candidates);
        }

        return TakeIds(context, candidates, Range);
    }
}
