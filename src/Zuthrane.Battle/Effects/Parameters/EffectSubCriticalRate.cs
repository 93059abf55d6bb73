/*
 * Subtracts a timed offset from the critical rate; the base reads the offset as the third option
 * and passes it, with the drawn turns, to this factory.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Parameters;

public sealed class EffectSubCriticalRate : EffectSubParameterBase
{
    public override EffectType Type => EffectType.SubCriticalRate;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.SubCriticalRate;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float offset, bool isByPassiveSkill) =>
        new PassiveEffectSubCriticalRate(owner, turn, offset, isByPassiveSkill);
}
