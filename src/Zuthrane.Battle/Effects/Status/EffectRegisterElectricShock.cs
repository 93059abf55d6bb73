/*
 * Supplies the RegisterElectricShock status, distinct from ElectricShock in both type enums; each
 * factory call makes a new PassiveEffectRegisterElectricShock with the magnification and turn
 * count it is given.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Status;

public sealed class EffectRegisterElectricShock : EffectCommonRegister
{
    public override EffectType Type => EffectType.RegisterElectricShock;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.RegisterElectricShock;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectRegisterElectricShock(owner, turn, magnification, isByPassiveSkill);
}
