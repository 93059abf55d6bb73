/*
 * Resistance on the owner's RegisterDeath value, with the base class doing the subtraction on
 * entry and the addition on exit.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectRegisterDeath : PassiveEffectRegister
{
    public PassiveEffectRegisterDeath(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.RegisterDeath;

    /// <summary>
    /// No clamp here: an amount larger than the stored value takes it below 0 until exit.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.RegisterDeath;
        set => _owner.CorrectionParameter.RegisterDeath = value;
    }
}
