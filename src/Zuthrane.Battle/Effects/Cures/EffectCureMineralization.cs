/*
 * Cures mineralization by reserving one Mineralization effect's exit; being mineralized does not
 * rule the target out.
 */
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Cures;

public sealed class EffectCureMineralization : EffectCurePassiveBase
{
    public override EffectType Type => EffectType.CureMineralization;

    public override PassiveEffectType PassiveType => PassiveEffectType.Mineralization;
}
