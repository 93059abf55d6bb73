namespace Zuthrane.Battle.AI;

public static class BattleAIFactory
{
    public static IBattleAI Create(BattleAIType type) =>
        type == BattleAIType.BossAggressive ? new BattleAIBossAggressive() : new BattleAIAggressive();
}
