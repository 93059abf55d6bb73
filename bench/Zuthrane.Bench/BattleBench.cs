using BenchmarkDotNet.Attributes;
using Zuthrane.Battle.Tests.Scenarios;

namespace Zuthrane.Bench;

// Whole seeded quests (three waves, five against five) without presentation: the result queue is drained after
// every call, as the scene's replay would, and the results are dropped. One operation is one battle, so the mean is
// the time per battle and "Allocated" the allocations per battle.
[MemoryDiagnoser]
public class BattleBench
{
    GoldenBattle battle = null!;

    [GlobalSetup]
    public void Setup() => battle = new GoldenBattle();

    [Benchmark]
    public int WholeQuest()
    {
        battle.Run(null);
        return battle.Outcome.TeamTurn;
    }
}
