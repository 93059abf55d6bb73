/*
 * Lowers the owner's RegisterPhysicalDamage value while it lasts; magic damage has its own
 * property and effect class.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectRegisterPhysicalDamage : PassiveEffectRegister
{
    public PassiveEffectRegisterPhysicalDamage(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.RegisterPhysicalDamage;

    /// <summary>
    /// With amount 0.25, entry takes a value of 1 to 0.75 and exit brings it back to 1.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.RegisterPhysicalDamage;
        set => _owner.CorrectionParameter.RegisterPhysicalDamage = value;
    }
}
