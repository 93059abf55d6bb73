namespace Zuthrane.Battle.AI;

public static class BattleAIFactory
{
    public static IBattleAI Create(BattleAIType type) => CreateAggressive(type);

    /// <summary>The same strategy as its own type, which the turn driver asks with the actor at hand.</summary>
    internal static BattleAIAggressive CreateAggressive(BattleAIType type) =>
        type == BattleAIType.BossAggressive ? new BattleAIBossAggressive() : new BattleAIAggressive();
}
