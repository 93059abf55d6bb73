/*
 * Cures electric shock: only a living target carrying ElectricShock qualifies, and its first such
 * effect ends.
 */
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Cures;

public sealed class EffectCureElectricShock : EffectCurePassiveBase
{
    public override EffectType Type => EffectType.CureElectricShock;

    public override PassiveEffectType PassiveType => PassiveEffectType.ElectricShock;
}
