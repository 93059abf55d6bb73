/*
 * Cures silence by queuing the exit of the first Silence effect on a living target.
 */
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Cures;

public sealed class EffectCureSilence : EffectCurePassiveBase
{
    public override EffectType Type => EffectType.CureSilence;

    public override PassiveEffectType PassiveType => PassiveEffectType.Silence;
}
