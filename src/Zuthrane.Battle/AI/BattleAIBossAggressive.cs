using Zuthrane.Battle.Context;

namespace Zuthrane.Battle.AI;

/// <summary>Proposes skills only in the boss wave; until then they keep charging.</summary>
public sealed class BattleAIBossAggressive : BattleAIAggressive
{
    protected override bool Qualifies(BattleContext context) => context.IsBoss;
}
