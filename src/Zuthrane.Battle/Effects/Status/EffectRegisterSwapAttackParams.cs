/*
 * Supplies the RegisterSwapAttackParams status: the factory swaps nothing and leaves the owner as
 * it is, only creating a PassiveEffectRegisterSwapAttackParams with the given magnification and
 * turn count.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Status;

public sealed class EffectRegisterSwapAttackParams : EffectCommonRegister
{
    public override EffectType Type => EffectType.RegisterSwapAttackParams;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.RegisterSwapAttackParams;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectRegisterSwapAttackParams(owner, turn, magnification, isByPassiveSkill);
}
