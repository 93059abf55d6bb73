using BenchmarkDotNet.Attributes;
using Zuthrane.Battle.Tests.Scenarios;

namespace Zuthrane.Bench;

// Whole seeded quests (three waves, five against five) without presentation: the result queue is drained after
// every call, as the scene's replay would, and the results are dropped. One operation of WholeQuest is one battle,
// its set-up included: the context of the previous battle restarted and its characters made again from the master
// data, as the balancing tools fight battle after battle; WholeQuestFreshContext builds a new context and new
// characters for every battle, as a scene does for its one battle. The mean is the time per battle and "Allocated"
// the allocations per battle. One operation of WarmTeamTurn is one team turn of the quest's party against its
// second wave in a context that has played many team turns before (hit points restored each team turn, so the
// fight never ends): what a turn costs once the context and its pools are warm.
[MemoryDiagnoser]
public class BattleBench
{
    GoldenBattle battle = null!;
    GoldenBattle.EndlessWave wave = null!;

    [GlobalSetup]
    public void Setup()
    {
        battle = new GoldenBattle();
        battle.Run(null);
        wave = new GoldenBattle().StartEndlessWave();
        for (var i = 0; i < 2000; i++)
        {
            wave.PlayTeamTurn();
        }
    }

    [Benchmark]
    public int WholeQuest()
    {
        battle.Run(null);
        return battle.Outcome.TeamTurn;
    }

    [Benchmark]
    public int WholeQuestFreshContext()
    {
        battle.Run(null, freshContext: true);
        return battle.Outcome.TeamTurn;
    }

    [Benchmark]
    public int WarmTeamTurn()
    {
        wave.PlayTeamTurn();
        return wave.Context.TeamTurn;
    }
}
