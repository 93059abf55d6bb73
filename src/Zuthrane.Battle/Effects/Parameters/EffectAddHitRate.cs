/*
 * Adds a timed offset to the hit rate, passing the drawn turns and the offset from the options
 * unchanged to a new PassiveEffectAddHitRate.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Parameters;

public sealed class EffectAddHitRate : EffectAddParameterBase
{
    public override EffectType Type => EffectType.AddHitRate;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.AddHitRate;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float offset, bool isByPassiveSkill) =>
        new PassiveEffectAddHitRate(owner, turn, offset, isByPassiveSkill);
}
