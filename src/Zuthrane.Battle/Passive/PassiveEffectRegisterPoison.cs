/*
 * Resistance on the owner's RegisterPoison value. The base class holds the amount and the timing,
 * this class the property.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectRegisterPoison : PassiveEffectRegister
{
    public PassiveEffectRegisterPoison(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.RegisterPoison;

    /// <summary>
    /// A wrong property here would silently change another resistance, as the base works on
    /// whatever this pair reaches.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.RegisterPoison;
        set => _owner.CorrectionParameter.RegisterPoison = value;
    }
}
