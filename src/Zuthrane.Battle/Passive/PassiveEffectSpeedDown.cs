/*
 * Gives the base class a negative sign and the owner's SpeedMagnification as the value to change.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectSpeedDown : PassiveEffectMagnificationChange
{
    public PassiveEffectSpeedDown(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.SpeedDown;

    protected override float Sign => -1f;

    /// <summary>
    /// PassiveEffectSpeedUp uses this same property, so ups and downs meet in one number and
    /// neither may overwrite it with a fixed value.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.SpeedMagnification;
        set => _owner.CorrectionParameter.SpeedMagnification = value;
    }
}
