/*
 * Resistance on the owner's RegisterBlind value. Entry and exit live in the base class, which only
 * needs to know the property to change.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectRegisterBlind : PassiveEffectRegister
{
    public PassiveEffectRegisterBlind(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.RegisterBlind;

    /// <summary>
    /// Entry does a read and a write here: with amount 1, a value of 1 becomes 0.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.RegisterBlind;
        set => _owner.CorrectionParameter.RegisterBlind = value;
    }
}
