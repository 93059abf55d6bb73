using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Results;

namespace Zuthrane.Battle.Passive;

/// <summary>
/// Lets its owner survive one lethal skill with 1 HP. The effect ends through a reservation applied after the whole
/// skill, so every lethal hit of that skill is reduced the same way.
/// </summary>
public sealed class PassiveEffectGuts : PassiveEffectBase
{
    public PassiveEffectGuts(BattleCharacter owner, int continuousTurn, bool isByPassiveSkill)
        : base(owner, continuousTurn, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.Guts;

    protected override void OnEnhance(BattleContext context, IPassiveEffect passiveEffect) => ExtendByStandardRule(passiveEffect);

    protected override void OnTakeEffect(EffectTargetResult targetResult, BattleContext context, BattleCharacter target, List<EffectTargetResult> targetResults)
    {
        if (targetResult.ResultType != EffectResultType.Damage)
        {
            return;
        }

        var hp = _owner.CurrentParameter.Hp;
        if (hp - targetResult.Value <= 0)
        {
            targetResult.Value = hp - 1;
            context.ReserveExit(this);
        }
    }
}
