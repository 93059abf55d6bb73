/*
 * Lowers the critical rate through a magnification, not an offset as EffectSubCriticalRate does;
 * the base reads that value after the two turn bounds and passes it on here.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Parameters;

public sealed class EffectCriticalRateDown : EffectParameterDownBase
{
    public override EffectType Type => EffectType.CriticalRateDown;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.CriticalRateDown;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectCriticalRateDown(owner, turn, magnification, isByPassiveSkill);
}
