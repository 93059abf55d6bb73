/*
 * Flips the owner's target order to ascending on entry and back to descending on exit; a duplicate
 * can only lengthen it.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;

namespace Zuthrane.Battle.Passive;

/// <summary>Makes the owner pick its targets from the back (lowest hate first) while it lasts.</summary>
public sealed class PassiveEffectBackwardAttack : PassiveEffectBase
{
    public PassiveEffectBackwardAttack(BattleCharacter owner, int continuousTurn, bool isByPassiveSkill)
        : base(owner, continuousTurn, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.BackwardAttack;

    protected override void OnEnhance(BattleContext context, IPassiveEffect passiveEffect) => ExtendByStandardRule(passiveEffect);

    protected override void OnEnter(BattleContext context) => _owner.TargetOrderType = OrderType.Asc;

    /// <summary>
    /// Writes a fixed Desc rather than the order found on entry. It also runs on removal by death,
    /// through RemoveOnDeath.
    /// </summary>
    protected override void OnExit(BattleContext context) => _owner.TargetOrderType = OrderType.Desc;
}
