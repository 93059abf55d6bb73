/*
 * Adds a timed offset to the blocking rate: the base reads the turns and offset and draws the
 * duration, and this class supplies the PassiveEffectAddBlockingRate that carries them.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Parameters;

public sealed class EffectAddBlockingRate : EffectAddParameterBase
{
    public override EffectType Type => EffectType.AddBlockingRate;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.AddBlockingRate;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float offset, bool isByPassiveSkill) =>
        new PassiveEffectAddBlockingRate(owner, turn, offset, isByPassiveSkill);
}
