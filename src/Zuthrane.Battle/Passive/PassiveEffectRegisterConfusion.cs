/*
 * Points the shared resistance logic of the base class at the owner's RegisterConfusion value,
 * which stays lowered from entry to exit.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectRegisterConfusion : PassiveEffectRegister
{
    public PassiveEffectRegisterConfusion(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.RegisterConfusion;

    /// <summary>
    /// Exit adds the amount to whatever is stored then; it does not restore a remembered value.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.RegisterConfusion;
        set => _owner.CorrectionParameter.RegisterConfusion = value;
    }
}
