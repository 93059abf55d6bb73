/*
 * Cures paralysis: the inherited test and removal both look up the target's first Paralysis
 * effect.
 */
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Cures;

public sealed class EffectCureParalysis : EffectCurePassiveBase
{
    public override EffectType Type => EffectType.CureParalysis;

    public override PassiveEffectType PassiveType => PassiveEffectType.Paralysis;
}
