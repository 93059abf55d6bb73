/*
 * Keeps the owner's RegisterElectricShock value lowered by the given amount between the base
 * class's entry and exit hooks.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectRegisterElectricShock : PassiveEffectRegister
{
    public PassiveEffectRegisterElectricShock(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.RegisterElectricShock;

    /// <summary>
    /// Getter and setter must name the same property, or exit would not undo what entry did.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.RegisterElectricShock;
        set => _owner.CorrectionParameter.RegisterElectricShock = value;
    }
}
