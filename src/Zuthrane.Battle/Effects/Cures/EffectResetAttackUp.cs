/*
 * Removes attack boosts: all AttackUp effects a living target carries are reserved for exit.
 */
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Cures;

public sealed class EffectResetAttackUp : EffectResetParameterBase
{
    public override EffectType Type => EffectType.ResetAttackUp;

    public override PassiveEffectType PassiveType => PassiveEffectType.AttackUp;
}
