/*
 * Raises the owner's magic defence multiplier while it lasts, with the amount kept by the
 * magnification base.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectMagicDefenseUp : PassiveEffectMagnificationChange
{
    public PassiveEffectMagicDefenseUp(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.MagicDefenseUp;

    protected override float Sign => 1f;

    /// <summary>
    /// Apart from DefenseMagnification, which PassiveEffectDefenseUp raises.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.MagicDefenseMagnification;
        set => _owner.CorrectionParameter.MagicDefenseMagnification = value;
    }
}
