/*
 * Supplies the RegisterBurn status: its type properties are fixed, while the strength and length
 * of each new PassiveEffectRegisterBurn come from the magnification and turn arguments.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Status;

public sealed class EffectRegisterBurn : EffectCommonRegister
{
    public override EffectType Type => EffectType.RegisterBurn;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.RegisterBurn;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectRegisterBurn(owner, turn, magnification, isByPassiveSkill);
}
