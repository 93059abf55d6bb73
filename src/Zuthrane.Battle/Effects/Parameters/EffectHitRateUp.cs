/*
 * Raises the hit rate through a magnification, while EffectAddHitRate works with an offset; the
 * base calls this factory with the turns it drew for the target.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Parameters;

public sealed class EffectHitRateUp : EffectParameterUpBase
{
    public override EffectType Type => EffectType.HitRateUp;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.HitRateUp;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectHitRateUp(owner, turn, magnification, isByPassiveSkill);
}
