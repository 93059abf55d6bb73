/*
 * Resistance on the owner's RegisterFreezing value; the amount passed to the constructor is what
 * the base class subtracts on entry and returns on exit.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectRegisterFreezing : PassiveEffectRegister
{
    public PassiveEffectRegisterFreezing(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.RegisterFreezing;

    /// <summary>
    /// With amount 0.5, a value of 1 reads 0.5 until exit.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.RegisterFreezing;
        set => _owner.CorrectionParameter.RegisterFreezing = value;
    }
}
