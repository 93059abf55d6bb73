/*
 * Raises the critical rate through a magnification, not an offset as EffectAddCriticalRate does;
 * the passive effect made here receives the turns drawn by the base.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Parameters;

public sealed class EffectCriticalRateUp : EffectParameterUpBase
{
    public override EffectType Type => EffectType.CriticalRateUp;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.CriticalRateUp;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectCriticalRateUp(owner, turn, magnification, isByPassiveSkill);
}
