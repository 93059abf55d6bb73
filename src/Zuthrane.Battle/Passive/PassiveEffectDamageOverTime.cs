using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Results;

namespace Zuthrane.Battle.Passive;

/// <summary>
/// Poison, burn and bleeding: a tenth of the owner's full hit points at each of its turn starts. The damage passes
/// through no skill effect, so defence, element, critical, block, resistances and take hooks do not touch it, and a
/// lethal tick adds no Die result and removes no effect.
/// </summary>
public abstract class PassiveEffectDamageOverTime : PassiveEffectBase
{
    protected PassiveEffectDamageOverTime(BattleCharacter owner, int continuousTurn, bool isByPassiveSkill)
        : base(owner, continuousTurn, isByPassiveSkill)
    {
    }

    protected override void OnEnhance(BattleContext context, IPassiveEffect passiveEffect) => ExtendByStandardRule(passiveEffect);

    protected override void OnTurnStart(BattleContext context)
    {
        var damage = _owner.OriginalParameter.Hp / 10;
        QueueValued(context, EffectResultType.Damage, damage);
        var current = _owner.CurrentParameter;
        current.Hp -= damage;
        if (current.Hp < 0)
        {
            current.Hp = 0;
        }
    }
}
