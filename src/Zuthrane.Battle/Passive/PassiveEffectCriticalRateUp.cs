/*
 * Raises the owner's critical-rate multiplier while it lasts, with the amount kept by the
 * magnification base.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectCriticalRateUp : PassiveEffectMagnificationChange
{
    public PassiveEffectCriticalRateUp(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.CriticalRateUp;

    protected override float Sign => 1f;

    /// <summary>
    /// Not the flat offset in AddParameter, which PassiveEffectAddCriticalRate changes.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.CriticalRateMagnification;
        set => _owner.CorrectionParameter.CriticalRateMagnification = value;
    }
}
