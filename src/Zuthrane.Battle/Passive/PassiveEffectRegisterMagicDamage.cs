/*
 * Lowers the owner's RegisterMagicDamage value, a separate property from the physical one, for as
 * long as the effect lasts.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectRegisterMagicDamage : PassiveEffectRegister
{
    public PassiveEffectRegisterMagicDamage(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.RegisterMagicDamage;

    /// <summary>
    /// The base's entry and exit both go through here, so the change lands on the owner's
    /// CorrectionParameter directly.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.RegisterMagicDamage;
        set => _owner.CorrectionParameter.RegisterMagicDamage = value;
    }
}
