/*
 * Supplies the RegisterDeath status, which has its own passive type apart from Death; the factory
 * forwards the magnification and turn count to a new PassiveEffectRegisterDeath.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Status;

public sealed class EffectRegisterDeath : EffectCommonRegister
{
    public override EffectType Type => EffectType.RegisterDeath;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.RegisterDeath;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectRegisterDeath(owner, turn, magnification, isByPassiveSkill);
}
