/*
 * Clears lowered magic attack: all MagicAttackDown effects on a living target end, while
 * AttackDown stays.
 */
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Cures;

public sealed class EffectResetMagicAttackDown : EffectResetParameterBase
{
    public override EffectType Type => EffectType.ResetMagicAttackDown;

    public override PassiveEffectType PassiveType => PassiveEffectType.MagicAttackDown;
}
