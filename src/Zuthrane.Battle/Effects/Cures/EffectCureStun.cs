/*
 * Cures stun: a living target's first Stun effect is reserved for exit.
 */
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Cures;

public sealed class EffectCureStun : EffectCurePassiveBase
{
    public override EffectType Type => EffectType.CureStun;

    public override PassiveEffectType PassiveType => PassiveEffectType.Stun;
}
