/*
 * Lowers speed for some turns: the base passes target, drawn turns and positive magnification to
 * this factory, and the change starts from the reserved Enter.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Parameters;

public sealed class EffectSpeedDown : EffectParameterDownBase
{
    public override EffectType Type => EffectType.SpeedDown;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.SpeedDown;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectSpeedDown(owner, turn, magnification, isByPassiveSkill);
}
