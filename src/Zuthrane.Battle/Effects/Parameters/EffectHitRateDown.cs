/*
 * Lowers the hit rate through a magnification, while EffectSubHitRate works with an offset; the
 * sign stays positive here, since the direction lies in PassiveEffectHitRateDown.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Parameters;

public sealed class EffectHitRateDown : EffectParameterDownBase
{
    public override EffectType Type => EffectType.HitRateDown;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.HitRateDown;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectHitRateDown(owner, turn, magnification, isByPassiveSkill);
}
