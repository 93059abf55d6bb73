/*
 * Clears lowered hit rate by reserving exits for all of a living target's HitRateDown effects.
 */
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Cures;

public sealed class EffectResetHitRateDown : EffectResetParameterBase
{
    public override EffectType Type => EffectType.ResetHitRateDown;

    public override PassiveEffectType PassiveType => PassiveEffectType.HitRateDown;
}
