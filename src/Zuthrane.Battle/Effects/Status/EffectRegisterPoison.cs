/*
 * Supplies the RegisterPoison status, which is not the Poison status: it has its own type values,
 * and its PassiveEffectRegisterPoison is created with a magnification.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Status;

public sealed class EffectRegisterPoison : EffectCommonRegister
{
    public override EffectType Type => EffectType.RegisterPoison;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.RegisterPoison;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectRegisterPoison(owner, turn, magnification, isByPassiveSkill);
}
