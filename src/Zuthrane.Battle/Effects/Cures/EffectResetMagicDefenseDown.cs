/*
 * Clears lowered magic defense: all MagicDefenseDown effects on a living target end, while
 * DefenseDown stays.
 */
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Cures;

public sealed class EffectResetMagicDefenseDown : EffectResetParameterBase
{
    public override EffectType Type => EffectType.ResetMagicDefenseDown;

    public override PassiveEffectType PassiveType => PassiveEffectType.MagicDefenseDown;
}
