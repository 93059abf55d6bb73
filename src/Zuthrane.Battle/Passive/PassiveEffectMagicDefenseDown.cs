/*
 * Lowers the owner's magic defence multiplier while it lasts, with the amount kept by the
 * magnification base.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectMagicDefenseDown : PassiveEffectMagnificationChange
{
    public PassiveEffectMagicDefenseDown(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.MagicDefenseDown;

    protected override float Sign => -1f;

    /// <summary>
    /// The same multiplier PassiveEffectMagicDefenseUp raises, so the two kinds offset each other.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.MagicDefenseMagnification;
        set => _owner.CorrectionParameter.MagicDefenseMagnification = value;
    }
}
