/*
 * Cures freezing by reserving one Freezing effect's exit; a frozen target still passes the
 * inherited test.
 */
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Cures;

public sealed class EffectCureFreezing : EffectCurePassiveBase
{
    public override EffectType Type => EffectType.CureFreezing;

    public override PassiveEffectType PassiveType => PassiveEffectType.Freezing;
}
