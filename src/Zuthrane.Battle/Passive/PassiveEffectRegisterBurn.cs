/*
 * Resistance on the owner's RegisterBurn value, taken down on entry and put back on exit by the
 * base class.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectRegisterBurn : PassiveEffectRegister
{
    public PassiveEffectRegisterBurn(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.RegisterBurn;

    /// <summary>
    /// Nothing is cached: each access goes to the owner's CorrectionParameter, so other changes to
    /// the value are kept.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.RegisterBurn;
        set => _owner.CorrectionParameter.RegisterBurn = value;
    }
}
