/*
 * Raises speed for some turns; a hit reports a Status result from the base and reserves the Enter
 * of a reused or newly created PassiveEffectSpeedUp.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Parameters;

public sealed class EffectSpeedUp : EffectParameterUpBase
{
    public override EffectType Type => EffectType.SpeedUp;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.SpeedUp;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectSpeedUp(owner, turn, magnification, isByPassiveSkill);
}
