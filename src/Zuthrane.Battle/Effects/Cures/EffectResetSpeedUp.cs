/*
 * Removes speed boosts by reserving the exit of every SpeedUp effect on a living target.
 */
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Cures;

public sealed class EffectResetSpeedUp : EffectResetParameterBase
{
    public override EffectType Type => EffectType.ResetSpeedUp;

    public override PassiveEffectType PassiveType => PassiveEffectType.SpeedUp;
}
