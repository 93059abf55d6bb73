/*
 * Supplies the blind cure's two type values; how it cures comes from EffectCurePassiveBase.
 */
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Cures;

public sealed class EffectCureBlind : EffectCurePassiveBase
{
    public override EffectType Type => EffectType.CureBlind;

    public override PassiveEffectType PassiveType => PassiveEffectType.Blind;
}
