/*
 * Supplies the RegisterPhysicalDamage status, the counterpart of RegisterMagicDamage with the same
 * factory arguments; the two differ in their type values and in the passive effect class they
 * create.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Status;

public sealed class EffectRegisterPhysicalDamage : EffectCommonRegister
{
    public override EffectType Type => EffectType.RegisterPhysicalDamage;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.RegisterPhysicalDamage;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectRegisterPhysicalDamage(owner, turn, magnification, isByPassiveSkill);
}
