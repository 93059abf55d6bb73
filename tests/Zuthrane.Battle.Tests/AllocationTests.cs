using Zuthrane.Battle.Results;
using Zuthrane.Battle.Tests.Scenarios;
using Zuthrane.Battle.Tests.Support;

namespace Zuthrane.Battle.Tests;

/// <summary>
/// A warm context reuses what it hands out: results, scratch lists, commands, messages, reservations and passive
/// effects. The seeded endless wave plays the same team turns on every run, so the count is exact, not a sample.
/// </summary>
public class AllocationTests
{
    [Fact]
    public void A_team_turn_of_a_warm_context_allocates_nothing()
    {
        Seeded.Start(1);
        var wave = new GoldenBattle().StartEndlessWave();
        var results = 0;
        Action<IResult> count = _ => results++;
        for (var i = 0; i < 1500; i++)
        {
            wave.PlayTeamTurn();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            wave.PlayTeamTurn(count);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(results > 300 * 5);   // the turns did play: every team turn queued results
    }

    [Fact]
    public void A_quest_on_a_restarted_context_allocates_next_to_nothing()
    {
        Seeded.Start(3);
        var battle = new GoldenBattle();
        battle.Run(null, freshContext: true);
        var beforeFresh = GC.GetAllocatedBytesForCurrentThread();
        battle.Run(null, freshContext: true);
        var fresh = GC.GetAllocatedBytesForCurrentThread() - beforeFresh;
        battle.Run(null);

        var before = GC.GetAllocatedBytesForCurrentThread();
        battle.Run(null);
        var restarted = GC.GetAllocatedBytesForCurrentThread() - before;

        // A fresh context makes its characters, skills, results and pools anew (tens of kilobytes); a restarted one
        // makes them again from the last battle's and allocates only the logic over it.
        Assert.True(fresh > 10_000, $"a fresh quest allocated {fresh} B");
        Assert.True(restarted < 512, $"a restarted quest allocated {restarted} B");
        Assert.Equal((2, false), (battle.Outcome.WavesWon, battle.Outcome.QuestWon));
    }

    [Fact]
    public void Results_still_queued_are_never_reused_and_drained_ones_are()
    {
        Seeded.Start(2);
        var wave = new GoldenBattle().StartEndlessWave();
        wave.PlayTeamTurn();
        var context = wave.Context;
        var queue = context.ResultQueue;

        wave.Logic.ExecuteTurn(null);
        var drained = queue.ToList();
        queue.Clear();
        Assert.NotEmpty(drained);

        // The caller lets the queue fill over several turns; what it will read must stay as it was queued.
        var expected = new List<string>();
        for (var turn = 0; turn < 12; turn++)
        {
            var before = queue.Count;
            wave.Logic.ExecuteTurn(null);
            expected.AddRange(queue.Skip(before).Select(Deep));
        }

        var queued = queue.ToList();
        Assert.Equal(expected, queued.Select(Deep));
        Assert.Equal(queued.Count, queued.Distinct(ReferenceEqualityComparer.Instance).Count());
        Assert.Contains(queued, r => drained.Contains(r));   // the drained ones came back for the next turn
    }

    private static string Deep(IResult result)
    {
        var effects = result switch
        {
            SkillResult skill => skill.EffectResults,
            PassiveResult passive => passive.EffectResults,
            _ => [],
        };
        return result.Describe() + " " + string.Join(" | ", effects.Select(e =>
            e.PerformancId + ":" + string.Join(",", e.TargetResults.Select(t => $"{t.TargetBattleId}/{t.ResultType}/{t.Value}/{t.MissText}/{t.NeedTakeTargetEffect}"))));
    }
}
