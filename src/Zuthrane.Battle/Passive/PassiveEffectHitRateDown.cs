/*
 * Lowers the owner's hit-rate multiplier while it lasts, with the amount kept by the magnification
 * base.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectHitRateDown : PassiveEffectMagnificationChange
{
    public PassiveEffectHitRateDown(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.HitRateDown;

    protected override float Sign => -1f;

    /// <summary>
    /// Blind subtracts from this same multiplier directly, so the two add up on one owner.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.HitRateMagnification;
        set => _owner.CorrectionParameter.HitRateMagnification = value;
    }
}
