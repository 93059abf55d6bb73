/*
 * Resistance on the owner's RegisterParalysis value, changed only through the base class's entry
 * and exit hooks.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectRegisterParalysis : PassiveEffectRegister
{
    public PassiveEffectRegisterParalysis(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.RegisterParalysis;

    /// <summary>
    /// The amount is fixed at construction, so exit adds back the same number that entry took off.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.RegisterParalysis;
        set => _owner.CorrectionParameter.RegisterParalysis = value;
    }
}
