/*
 * Raises the owner's hit-rate multiplier while it lasts, with the amount kept by the magnification
 * base.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectHitRateUp : PassiveEffectMagnificationChange
{
    public PassiveEffectHitRateUp(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.HitRateUp;

    protected override float Sign => 1f;

    /// <summary>
    /// Shared with PassiveEffectHitRateDown and PassiveEffectBlind, so it can offset either of
    /// them.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.HitRateMagnification;
        set => _owner.CorrectionParameter.HitRateMagnification = value;
    }
}
