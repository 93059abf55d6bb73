/*
 * Cures poison one effect at a time: a second Poison effect on the target stays.
 */
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Cures;

public sealed class EffectCurePoison : EffectCurePassiveBase
{
    public override EffectType Type => EffectType.CurePoison;

    public override PassiveEffectType PassiveType => PassiveEffectType.Poison;
}
