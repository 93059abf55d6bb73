/*
 * Holds the owner's SwapDefenseParams flag at true from entry to exit, through the base class's
 * hooks.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectSwapDefenseParams : PassiveEffectSwapParams
{
    public PassiveEffectSwapDefenseParams(BattleCharacter owner, int continuousTurn, bool isByPassiveSkill)
        : base(owner, continuousTurn, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.SwapDefenseParams;

    /// <summary>
    /// Set-only, because the base writes fixed values and needs no earlier state.
    /// </summary>
    protected override bool Flag
    {
        set => _owner.CorrectionParameter.SwapDefenseParams = value;
    }
}
