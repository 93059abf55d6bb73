/*
 * Lowers the blocking rate through a magnification, unlike EffectSubBlockingRate, which works with
 * an offset; the base supplies the drawn turns and the amount to the factory here.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Parameters;

public sealed class EffectBlockingRateDown : EffectParameterDownBase
{
    public override EffectType Type => EffectType.BlockingRateDown;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.BlockingRateDown;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectBlockingRateDown(owner, turn, magnification, isByPassiveSkill);
}
