/*
 * Removes blocking rate boosts by reserving the exit of all BlockingRateUp effects on a living
 * target.
 */
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Cures;

public sealed class EffectResetBlockingRateUp : EffectResetParameterBase
{
    public override EffectType Type => EffectType.ResetBlockingRateUp;

    public override PassiveEffectType PassiveType => PassiveEffectType.BlockingRateUp;
}
