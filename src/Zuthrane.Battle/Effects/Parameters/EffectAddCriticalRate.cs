/*
 * Adds a timed offset to the critical rate; the inherited hit handling calls the factory here only
 * when TakeFreePassiveEffect returns nothing to reuse for the target.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Parameters;

public sealed class EffectAddCriticalRate : EffectAddParameterBase
{
    public override EffectType Type => EffectType.AddCriticalRate;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.AddCriticalRate;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float offset, bool isByPassiveSkill) =>
        new PassiveEffectAddCriticalRate(owner, turn, offset, isByPassiveSkill);
}
