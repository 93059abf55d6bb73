/*
 * Raises the owner's magic attack multiplier while it lasts, with the amount kept by the
 * magnification base.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectMagicAttackUp : PassiveEffectMagnificationChange
{
    public PassiveEffectMagicAttackUp(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.MagicAttackUp;

    /// <summary>
    /// Opposite to PassiveEffectMagicAttackDown, which works on the same field.
    /// </summary>
    protected override float Sign => 1f;

    protected override float Field
    {
        get => _owner.CorrectionParameter.MagicAttackMagnification;
        set => _owner.CorrectionParameter.MagicAttackMagnification = value;
    }
}
