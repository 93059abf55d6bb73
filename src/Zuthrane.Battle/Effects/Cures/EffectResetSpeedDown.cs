/*
 * Clears slowing: every SpeedDown effect on a living target is reserved for exit.
 */
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Cures;

public sealed class EffectResetSpeedDown : EffectResetParameterBase
{
    public override EffectType Type => EffectType.ResetSpeedDown;

    public override PassiveEffectType PassiveType => PassiveEffectType.SpeedDown;
}
