/*
 * Strips a living target of its parameter downs; carrying one of the eight listed types is enough
 * to qualify.
 */
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Cures;

public sealed class EffectResetAllParameterDowns : EffectResetAllParametersBase
{
    /// <summary>
    /// Exits are reserved in this order, whatever the order of the target's list.
    /// </summary>
    private static readonly PassiveEffectType[] Types =
    [
        PassiveEffectType.AttackDown, PassiveEffectType.DefenseDown, PassiveEffectType.MagicAttackDown, PassiveEffectType.MagicDefenseDown,
        PassiveEffectType.SpeedDown, PassiveEffectType.HitRateDown, PassiveEffectType.CriticalRateDown, PassiveEffectType.BlockingRateDown,
    ];

    public override EffectType Type => EffectType.ResetAllParameterDowns;

    public override PassiveEffectType[] PassiveTypes => Types;
}
