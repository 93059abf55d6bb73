/*
 * Lowers the owner's register value against the defense swap. The SwapDefenseParams flag is a
 * separate property, written by PassiveEffectSwapDefenseParams.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectRegisterSwapDefenseParams : PassiveEffectRegister
{
    public PassiveEffectRegisterSwapDefenseParams(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.RegisterSwapDefenseParams;

    /// <summary>
    /// Both accessors use one property, so exit's addition cancels entry's subtraction.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.RegisterSwapDefenseParamas;
        set => _owner.CorrectionParameter.RegisterSwapDefenseParamas = value;
    }
}
