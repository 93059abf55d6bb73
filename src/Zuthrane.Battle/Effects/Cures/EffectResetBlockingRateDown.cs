/*
 * Clears lowered blocking rate: each BlockingRateDown effect on a living target gets an exit
 * reservation.
 */
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Cures;

public sealed class EffectResetBlockingRateDown : EffectResetParameterBase
{
    public override EffectType Type => EffectType.ResetBlockingRateDown;

    public override PassiveEffectType PassiveType => PassiveEffectType.BlockingRateDown;
}
