/*
 * Gives the base class a positive sign and the owner's SpeedMagnification as the value to change.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectSpeedUp : PassiveEffectMagnificationChange
{
    public PassiveEffectSpeedUp(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.SpeedUp;

    protected override float Sign => 1f;

    /// <summary>
    /// Shared with PassiveEffectSpeedDown: the two kinds differ in Type and Sign, not in the
    /// property they reach.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.SpeedMagnification;
        set => _owner.CorrectionParameter.SpeedMagnification = value;
    }
}
