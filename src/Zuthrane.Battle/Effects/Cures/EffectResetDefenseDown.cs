/*
 * Clears lowered defense: all DefenseDown effects on a living target end, while MagicDefenseDown
 * is left alone.
 */
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Cures;

public sealed class EffectResetDefenseDown : EffectResetParameterBase
{
    public override EffectType Type => EffectType.ResetDefenseDown;

    public override PassiveEffectType PassiveType => PassiveEffectType.DefenseDown;
}
