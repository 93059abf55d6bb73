/*
 * Lowers the owner's blocking-rate multiplier while it lasts, with the amount kept by the
 * magnification base.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectBlockingRateDown : PassiveEffectMagnificationChange
{
    public PassiveEffectBlockingRateDown(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.BlockingRateDown;

    protected override float Sign => -1f;

    /// <summary>
    /// Shared with PassiveEffectBlockingRateUp; the flat offset of PassiveEffectAddBlockingRate is
    /// a separate value.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.BlockingRateMagnification;
        set => _owner.CorrectionParameter.BlockingRateMagnification = value;
    }
}
