/*
 * Lowers the owner's magic attack multiplier while it lasts, with the amount kept by the
 * magnification base.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectMagicAttackDown : PassiveEffectMagnificationChange
{
    public PassiveEffectMagicAttackDown(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.MagicAttackDown;

    protected override float Sign => -1f;

    /// <summary>
    /// Apart from AttackMagnification, so PassiveEffectAttackDown and this kind do not affect each
    /// other's value.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.MagicAttackMagnification;
        set => _owner.CorrectionParameter.MagicAttackMagnification = value;
    }
}
