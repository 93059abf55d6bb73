/*
 * Supplies the RegisterBledding status: unlike the plain status factories, this one also takes a
 * magnification, which it forwards unchanged with the turn count to a new
 * PassiveEffectRegisterBledding.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Status;

public sealed class EffectRegisterBledding : EffectCommonRegister
{
    public override EffectType Type => EffectType.RegisterBledding;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.RegisterBledding;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectRegisterBledding(owner, turn, magnification, isByPassiveSkill);
}
