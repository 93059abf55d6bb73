/*
 * Lowers the owner's RegisterBledding value while active: the base class subtracts the amount
 * through Field on entry and adds the same amount back on exit.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectRegisterBledding : PassiveEffectRegister
{
    public PassiveEffectRegisterBledding(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.RegisterBledding;

    /// <summary>
    /// The base reads and writes through this pair, so both accessors must reach the same property.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.RegisterBledding;
        set => _owner.CorrectionParameter.RegisterBledding = value;
    }
}
