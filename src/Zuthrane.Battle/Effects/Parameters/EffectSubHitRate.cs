/*
 * Subtracts a timed offset from the hit rate, using the inherited reading and hit handling and
 * creating PassiveEffectSubHitRate only when none can be reused.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Parameters;

public sealed class EffectSubHitRate : EffectSubParameterBase
{
    public override EffectType Type => EffectType.SubHitRate;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.SubHitRate;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float offset, bool isByPassiveSkill) =>
        new PassiveEffectSubHitRate(owner, turn, offset, isByPassiveSkill);
}
