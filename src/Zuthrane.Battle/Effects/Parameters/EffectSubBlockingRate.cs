/*
 * Subtracts a timed offset from the blocking rate; the offset is handed over without a sign
 * change, so the direction comes from PassiveEffectSubBlockingRate itself.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Parameters;

public sealed class EffectSubBlockingRate : EffectSubParameterBase
{
    public override EffectType Type => EffectType.SubBlockingRate;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.SubBlockingRate;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float offset, bool isByPassiveSkill) =>
        new PassiveEffectSubBlockingRate(owner, turn, offset, isByPassiveSkill);
}
