/*
 * Lowers the owner's attack multiplier while it lasts, with the amount kept by the magnification
 * base.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectAttackDown : PassiveEffectMagnificationChange
{
    public PassiveEffectAttackDown(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.AttackDown;

    protected override float Sign => -1f;

    /// <summary>
    /// The same multiplier PassiveEffectAttackUp raises, so the two kinds offset each other on one
    /// owner.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.AttackMagnification;
        set => _owner.CorrectionParameter.AttackMagnification = value;
    }
}
