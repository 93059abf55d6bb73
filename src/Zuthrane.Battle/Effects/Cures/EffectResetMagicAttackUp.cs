/*
 * Removes magic attack boosts: all MagicAttackUp effects on a living target end, while AttackUp
 * stays.
 */
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Cures;

public sealed class EffectResetMagicAttackUp : EffectResetParameterBase
{
    public override EffectType Type => EffectType.ResetMagicAttackUp;

    public override PassiveEffectType PassiveType => PassiveEffectType.MagicAttackUp;
}
