/*
 * Removes critical rate boosts; a living target without a CriticalRateUp effect is not a
 * candidate.
 */
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Cures;

public sealed class EffectResetCriticalRateUp : EffectResetParameterBase
{
    public override EffectType Type => EffectType.ResetCriticalRateUp;

    public override PassiveEffectType PassiveType => PassiveEffectType.CriticalRateUp;
}
