/*
 * Raises the owner's attack multiplier while it lasts, with the amount kept by the magnification
 * base.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectAttackUp : PassiveEffectMagnificationChange
{
    public PassiveEffectAttackUp(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.AttackUp;

    /// <summary>
    /// Differs from PassiveEffectAttackDown in this sign and the type; both work on the same field.
    /// </summary>
    protected override float Sign => 1f;

    protected override float Field
    {
        get => _owner.CorrectionParameter.AttackMagnification;
        set => _owner.CorrectionParameter.AttackMagnification = value;
    }
}
