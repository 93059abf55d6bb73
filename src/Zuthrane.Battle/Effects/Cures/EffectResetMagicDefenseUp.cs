/*
 * Removes magic defense boosts: all MagicDefenseUp effects on a living target end, while DefenseUp
 * stays.
 */
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Cures;

public sealed class EffectResetMagicDefenseUp : EffectResetParameterBase
{
    public override EffectType Type => EffectType.ResetMagicDefenseUp;

    public override PassiveEffectType PassiveType => PassiveEffectType.MagicDefenseUp;
}
