/*
 * Supplies the RegisterSilence status, which is not the Silence status: it has its own type
 * values, and its PassiveEffectRegisterSilence is created with a magnification.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Status;

public sealed class EffectRegisterSilence : EffectCommonRegister
{
    public override EffectType Type => EffectType.RegisterSilence;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.RegisterSilence;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectRegisterSilence(owner, turn, magnification, isByPassiveSkill);
}
