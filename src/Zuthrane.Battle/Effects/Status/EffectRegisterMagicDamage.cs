/*
 * Supplies the RegisterMagicDamage status: the factory deals no damage itself, it only builds a
 * PassiveEffectRegisterMagicDamage from the owner, turn count, magnification and passive-skill
 * flag.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Status;

public sealed class EffectRegisterMagicDamage : EffectCommonRegister
{
    public override EffectType Type => EffectType.RegisterMagicDamage;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.RegisterMagicDamage;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectRegisterMagicDamage(owner, turn, magnification, isByPassiveSkill);
}
