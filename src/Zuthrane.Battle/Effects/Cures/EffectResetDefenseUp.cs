/*
 * Removes defense boosts: all DefenseUp effects on a living target end, but not MagicDefenseUp.
 */
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Cures;

public sealed class EffectResetDefenseUp : EffectResetParameterBase
{
    public override EffectType Type => EffectType.ResetDefenseUp;

    public override PassiveEffectType PassiveType => PassiveEffectType.DefenseUp;
}
