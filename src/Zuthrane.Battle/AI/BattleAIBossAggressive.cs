namespace Zuthrane.Battle.AI;

/// <summary>Proposes skills only in the boss wave; until then they keep charging.</summary>
public sealed class BattleAIBossAggressive : BattleAIAggressive
{
    public BattleAIBossAggressive()
        : base(bossWaveOnly: true)
    {
    }
}
