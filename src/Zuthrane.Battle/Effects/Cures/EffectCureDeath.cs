/*
 * Ends the first Death status on a target whose hit points are still above zero.
 */
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Cures;

public sealed class EffectCureDeath : EffectCurePassiveBase
{
    public override EffectType Type => EffectType.CureDeath;

    public override PassiveEffectType PassiveType => PassiveEffectType.Death;
}
