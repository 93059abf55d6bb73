/*
 * Raises the owner's blocking-rate multiplier while it lasts, with the amount kept by the
 * magnification base.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectBlockingRateUp : PassiveEffectMagnificationChange
{
    public PassiveEffectBlockingRateUp(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.BlockingRateUp;

    /// <summary>
    /// The opposite of PassiveEffectBlockingRateDown on the same field, so both can act at once.
    /// </summary>
    protected override float Sign => 1f;

    protected override float Field
    {
        get => _owner.CorrectionParameter.BlockingRateMagnification;
        set => _owner.CorrectionParameter.BlockingRateMagnification = value;
    }
}
