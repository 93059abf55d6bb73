/*
 * Supplies the RegisterSwapDefenseParams status, the defense counterpart of
 * RegisterSwapAttackParams; the factory calls nothing on the owner and only creates a
 * PassiveEffectRegisterSwapDefenseParams with magnification and turn count.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Status;

public sealed class EffectRegisterSwapDefenseParams : EffectCommonRegister
{
    public override EffectType Type => EffectType.RegisterSwapDefenseParams;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.RegisterSwapDefenseParams;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectRegisterSwapDefenseParams(owner, turn, magnification, isByPassiveSkill);
}
