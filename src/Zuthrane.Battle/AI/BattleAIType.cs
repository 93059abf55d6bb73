namespace Zuthrane.Battle.AI;

public enum BattleAIType
{
    Aggressive = 0,

    /// <summary>Keeps the active skills for the boss wave.</summary>
    BossAggressive = 1,

    /// <summary>The count of strategies; never a strategy itself.</summary>
    Max = 2,
}
