/*
 * Binds the base class's subtract-on-entry, add-on-exit logic to the owner's
 * RegisterMineralization value.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectRegisterMineralization : PassiveEffectRegister
{
    public PassiveEffectRegisterMineralization(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.RegisterMineralization;

    /// <summary>
    /// The value lives on the owner, not in this effect, so removing the effect without its exit
    /// hook would leave it lowered.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.RegisterMineralization;
        set => _owner.CorrectionParameter.RegisterMineralization = value;
    }
}
