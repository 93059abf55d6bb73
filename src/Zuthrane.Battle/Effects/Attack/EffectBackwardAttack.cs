/*
 * Changes only the target choice of the common attack, by switching the owner's order to ascending
 * while the inherited selection runs.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Effects.Attack;

/// <summary>An attack that takes the lowest-hate candidates first.</summary>
public sealed class EffectBackwardAttack : EffectCommonAttack
{
    public override EffectType Type => EffectType.BackwardAttack;

    protected override List<int> GetTargetIds(EffectArgument argument)
    {
        var owner = argument.Context.GetCharacter(argument.OwnerBattleId)!;
        var saved = owner.TargetOrderType;
        owner.TargetOrderType = OrderType.Asc;
        try
        {
            return base.GetTargetIds(argument);
        }
        finally
        {
            // Restored even when the selection throws, so the ascending order does not stay on the
            // owner.
            owner.TargetOrderType = saved;
        }
    }
}
