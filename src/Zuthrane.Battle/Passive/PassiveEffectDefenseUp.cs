/*
 * Raises the owner's defence multiplier while it lasts, with the amount kept by the magnification
 * base.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectDefenseUp : PassiveEffectMagnificationChange
{
    public PassiveEffectDefenseUp(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.DefenseUp;

    protected override float Sign => 1f;

    /// <summary>
    /// Magic defence has its own multiplier, which this kind leaves alone.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.DefenseMagnification;
        set => _owner.CorrectionParameter.DefenseMagnification = value;
    }
}
