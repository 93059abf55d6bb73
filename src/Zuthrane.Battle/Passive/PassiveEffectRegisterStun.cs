/*
 * Resistance on the owner's RegisterStun value, lowered on entry and raised again on exit by the
 * base class.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectRegisterStun : PassiveEffectRegister
{
    public PassiveEffectRegisterStun(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.RegisterStun;

    /// <summary>
    /// Reads and writes go straight to the owner, so the effect keeps no copy of the value.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.RegisterStun;
        set => _owner.CorrectionParameter.RegisterStun = value;
    }
}
