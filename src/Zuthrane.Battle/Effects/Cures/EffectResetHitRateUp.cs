/*
 * Removes hit rate boosts: every HitRateUp effect on a living target is reserved for exit.
 */
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Cures;

public sealed class EffectResetHitRateUp : EffectResetParameterBase
{
    public override EffectType Type => EffectType.ResetHitRateUp;

    public override PassiveEffectType PassiveType => PassiveEffectType.HitRateUp;
}
