/*
 * Supplies the RegisterParalysis status, kept apart from Paralysis by its own type values; every
 * factory call gives the owner's new PassiveEffectRegisterParalysis its own magnification and turn
 * count.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Status;

public sealed class EffectRegisterParalysis : EffectCommonRegister
{
    public override EffectType Type => EffectType.RegisterParalysis;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.RegisterParalysis;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectRegisterParalysis(owner, turn, magnification, isByPassiveSkill);
}
