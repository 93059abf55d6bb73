/*
 * Raises the blocking rate through a magnification, whereas EffectAddBlockingRate uses an offset;
 * the inherited hit handling calls this factory when no free passive effect is found.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Parameters;

public sealed class EffectBlockingRateUp : EffectParameterUpBase
{
    public override EffectType Type => EffectType.BlockingRateUp;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.BlockingRateUp;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectBlockingRateUp(owner, turn, magnification, isByPassiveSkill);
}
