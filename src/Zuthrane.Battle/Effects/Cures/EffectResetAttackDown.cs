/*
 * Reserves the exit of every AttackDown effect on a living target, not just the first.
 */
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Cures;

public sealed class EffectResetAttackDown : EffectResetParameterBase
{
    public override EffectType Type => EffectType.ResetAttackDown;

    public override PassiveEffectType PassiveType => PassiveEffectType.AttackDown;
}
