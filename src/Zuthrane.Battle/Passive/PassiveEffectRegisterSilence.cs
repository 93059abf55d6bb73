/*
 * Lowers the owner's RegisterSilence value from entry to exit; it does not itself touch messages,
 * unlike PassiveEffectSilence.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectRegisterSilence : PassiveEffectRegister
{
    public PassiveEffectRegisterSilence(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.RegisterSilence;

    /// <summary>
    /// The base's compound assignments call the getter, then the setter, once for each hook.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.RegisterSilence;
        set => _owner.CorrectionParameter.RegisterSilence = value;
    }
}
