/*
 * Cures burn: reserves the exit of a living target's first Burn effect.
 */
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Cures;

public sealed class EffectCureBurn : EffectCurePassiveBase
{
    public override EffectType Type => EffectType.CureBurn;

    public override PassiveEffectType PassiveType => PassiveEffectType.Burn;
}
