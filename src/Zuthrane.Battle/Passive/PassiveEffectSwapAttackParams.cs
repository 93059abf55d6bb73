/*
 * Holds the owner's SwapAttackParams flag at true from entry to exit; the base class does the
 * setting and clearing.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectSwapAttackParams : PassiveEffectSwapParams
{
    public PassiveEffectSwapAttackParams(BattleCharacter owner, int continuousTurn, bool isByPassiveSkill)
        : base(owner, continuousTurn, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.SwapAttackParams;

    /// <summary>
    /// A plain flag, not a count: one exit clears it.
    /// </summary>
    protected override bool Flag
    {
        set => _owner.CorrectionParameter.SwapAttackParams = value;
    }
}
