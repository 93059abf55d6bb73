/*
 * Strips a living target of its parameter ups; one effect of a listed type makes it a candidate.
 */
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Cures;

public sealed class EffectResetAllParameterUps : EffectResetAllParametersBase
{
    /// <summary>
    /// The array order sets the order of the exit reservations, AttackUp first.
    /// </summary>
    private static readonly PassiveEffectType[] Types =
    [
        PassiveEffectType.AttackUp, PassiveEffectType.DefenseUp, PassiveEffectType.MagicAttackUp, PassiveEffectType.MagicDefenseUp,
        PassiveEffectType.SpeedUp, PassiveEffectType.HitRateUp, PassiveEffectType.CriticalRateUp, PassiveEffectType.BlockingRateUp,
    ];

    public override EffectType Type => EffectType.ResetAllParameterUps;

    public override PassiveEffectType[] PassiveTypes => Types;
}
