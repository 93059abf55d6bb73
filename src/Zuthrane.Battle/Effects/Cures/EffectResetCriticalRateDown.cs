/*
 * Clears lowered critical rate: a living target's CriticalRateDown effects are all reserved for
 * exit together.
 */
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Cures;

public sealed class EffectResetCriticalRateDown : EffectResetParameterBase
{
    public override EffectType Type => EffectType.ResetCriticalRateDown;

    public override PassiveEffectType PassiveType => PassiveEffectType.CriticalRateDown;
}
