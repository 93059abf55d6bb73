/*
 * Lowers the owner's register value against the attack swap. It does not set or clear the
 * SwapAttackParams flag, which PassiveEffectSwapAttackParams writes.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectRegisterSwapAttackParams : PassiveEffectRegister
{
    public PassiveEffectRegisterSwapAttackParams(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.RegisterSwapAttackParams;

    /// <summary>
    /// A float amount is taken off and put back here, unlike the swap flag itself.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.RegisterSwapAttackParamas;
        set => _owner.CorrectionParameter.RegisterSwapAttackParamas = value;
    }
}
