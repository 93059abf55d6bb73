/*
 * Checks how QuestAdjustment tunes enemy levels until a quest meets its targets. Each pass
 * simulates the quest, and Decide compares the result with the targets, either finishing or moving
 * one enemy of one wave by one level in the buffers used for the next pass. Passes stop when
 * Decide finishes or MaxPasses is reached, and the outcome is written as a log. The tests go from
 * the level buffers and Decide on their own to adjusting one quest, adjusting all quests, and
 * browsing the lists, for which SetInfo must be called first.
 */
using Zuthrane.Engine;
using Zuthrane.Game.Tools;

namespace Zuthrane.Battle.Tests.Tools;

public class QuestAdjustmentTests
{
    /// <summary>
    /// Each step changes the enemy at the index and then moves the index on, back to 0 after the
    /// last one. With two enemies, "uuu" raises the first, the second and the first again, giving 2
    /// and 1 with the index at 1. The index moves forward on a down step too, so "ud" does not
    /// cancel out but gives 1 and -1. A wave without enemies takes steps without effect.
    /// </summary>
    [Theory]
    [InlineData("uuu", 2, new[] { 2, 1 }, 1)]
    [InlineData("ud", 2, new[] { 1, -1 }, 0)]
    [InlineData("dddd", 3, new[] { -2, -1, -1 }, 1)]
    [InlineData("u", 0, new int[0], 0)]
    public void Level_steps_cycle_through_the_waves_enemies_whatever_their_direction(string steps, int enemies, int[] adjustments, int index)
    {
        var wave = new QuestAdjustmentLogQuestWaveBuffer(enemies);
        foreach (var step in steps)
        {
            if (step == 'u')
            {
                wave.upLevel();
            }
            else
            {
                wave.downLevel();
            }
        }

        Assert.Equal(adjustments, wave.enemyAdjustments);
        Assert.Equal(index, wave.enemyIndex);
        // Positions outside the wave, one past the end or below 0, give no adjustment instead of
        // an exception.
        Assert.Equal(0, wave.GetEnemyAdjustment(enemies));
        Assert.Equal(0, wave.GetEnemyAdjustment(-1));
    }

    // Wave 1's damage is given as its distance from the target (8.3333 percent of two waves); it passes strictly inside 2 points.
    [Theory]
    [InlineData(2, 2f, 80f, false, new[] { -1, 0 }, new[] { 0, 0 })]
    [InlineData(2, -2f, 80f, false, new[] { 1, 0 }, new[] { 0, 0 })]
    [InlineData(2, 1.9f, 50f, false, new[] { 0, 0 }, new[] { -1, 0 })]
    [InlineData(2, -1.9f, 90f, false, new[] { 0, 0 }, new[] { 1, 0 })]
    [InlineData(2, 0f, 78f, true, new[] { 0, 0 }, new[] { 0, 0 })]
    [InlineData(2, 0f, 82f, true, new[] { 0, 0 }, new[] { 0, 0 })]
    [InlineData(1, 99f, 78f, true, new int[0], new[] { 0, 0 })]
    [InlineData(1, 0f, 77.9f, false, new int[0], new[] { -1, 0 })]
    [InlineData(1, 0f, 82.1f, false, new int[0], new[] { 1, 0 })]
    public void A_pass_moves_one_enemy_of_the_first_wave_off_target_or_finishes(int waves, float firstWaveOffset, float winRate, bool finished,
        int[] firstWave, int[] lastWave)
    {
        var quest = new QuestSimulationLogQuest(1, "q", waves);
        var buffer = new QuestAdjustmentLogQuestBuffer();
        for (var k = 0; k < waves; k++)
        {
            // The last of two waves gets 40 percent damage, far from its ideal share of 25, yet
            // two of the cases finish. The last wave is therefore judged by win rate alone, which
            // is also why the single-wave case with an offset of 99 passes.
            quest.AddQuestWave(k + 1, k + 1).SetResult(0, 2, k == 0 ? BPSimulationCommon.GetIdealDamagePercentage(1, waves) + firstWaveOffset : 40f, winRate);
            buffer.waves.Add(new QuestAdjustmentLogQuestWaveBuffer(2));
        }

        quest.winRatePercentage = winRate;
        // Waves are checked in order and the first one off target takes the step. An offset of 2
        // lowers wave 1 and leaves wave 2 alone; an offset of 1.9 passes, so a win rate of 50
        // lowers wave 2. The win rate limits of 78 and 82 themselves still pass.
        Assert.Equal(finished, QuestAdjustment.Decide(quest, buffer));
        // With a single wave, the first buffer is also the last, so only lastWave applies.
        if (waves == 2)
        {
            Assert.Equal(firstWave, buffer.waves[0].enemyAdjustments);
        }

        Assert.Equal(lastWave, buffer.waves[^1].enemyAdjustments);
    }

    [Fact]
    public void Adjusting_a_quest_ends_with_the_last_pass_and_the_line_up_it_simulated()
    {
        using var fixture = new ToolFixture();
        var common = fixture.Loaded();
        var adjustment = new QuestAdjustment(common, fixture.Writer) { battleCountInput = "8", MaxPasses = 12 };
        adjustment.SetInfo();
        // The list is not sorted by id: 102 comes before 101.
        Assert.Equal([102, 101], adjustment.quests.Select(q => q.id));
        adjustment.IncrementQuestIndex();
        Assert.Equal(1, adjustment.questIndex);

        string Run()
        {
            GameRandom.InitState(31);
            var log = adjustment.OnClickAdjust();
            Assert.Equal((101, 2500), (log.questId, log.recommendedBp));
            var quest = log.questSimulationLogQuest!;
            // Both skill figures stay at -1 in the logged quest, a value that no count or
            // percentage can have.
            Assert.Equal(-1f, quest.skillCountAverageAtBossWaveWhenWin);
            Assert.Equal(-1f, quest.winRatePercentageWhenSkillCountFiveAtBossWave);
            Assert.Equal(2, quest.questWaves.Count);
            // Each party member has a fifth of 2500 as its battle-power share.
            Assert.InRange(quest.actualPlayerBpAverage, 1500f, 3500f);
            var waves = log.questAdjustmentLogQuest!.waves;
            Assert.Equal(2, waves.Count);
            foreach (var wave in waves)
            {
                // Adjusting changes levels only; the monsters and their order stay the same.
                Assert.Equal(wave.originalEnemies.Select(e => e.monsterId), wave.adjustedEnemies.Select(e => e.monsterId));
                Assert.All(wave.adjustedEnemies, e => Assert.Equal(BPSimulationCommon.AdjustedEnemyId(e.level, e.monsterId), e.id));
            }

            return SimulationLogWriter.ToJson(log);
        }

        var first = Run();
        // The second run must start again from the master levels. Steps left over from the first
        // one would change the result even with the same seed.
        Assert.Equal(first, Run());
        var stored = adjustment.OnClickAdjust().questSimulationLogQuest!;
        Assert.InRange(adjustment.LastPasses, 1, 12);
        // Whether the targets are met depends on the draws, so both endings are accepted. Stopping
        // without finishing is allowed only when all 12 passes were used.
        if (adjustment.LastFinished)
        {
            // The stored pass is the one that met every target.
            var target = BPSimulationCommon.GetIdealDamagePercentage(1, 2);
            Assert.InRange(stored.questWaves[0].playerDamageRatePercentageAverage, target - 2f, target + 2f);
            Assert.InRange(stored.winRatePercentage, 78f, 82f);
        }
        else
        {
            Assert.Equal(12, adjustment.LastPasses);
        }
        Assert.All(adjustment.WrittenPaths, p => Assert.StartsWith("quest_adjustment_", Path.GetFileName(p)));
        // Each of the three clicks writes one file, however many passes it took.
        Assert.Equal(3, adjustment.WrittenPaths.Count);
        Assert.Equal(3, Directory.GetFiles(fixture.LogDirectory).Length);
    }

    [Fact]
    public void Adjusting_all_quests_collects_one_log_per_quest_and_writes_after_each_dungeon_and_at_the_end()
    {
        using var fixture = new ToolFixture();
        var adjustment = new QuestAdjustment(fixture.Loaded(), fixture.Writer) { battleCountInput = "5", MaxPasses = 3 };
        var progress = new List<float>();
        adjustment.Progress = progress.Add;
        GameRandom.InitState(12);
        var logs = adjustment.OnClickAdjustAll();

        Assert.Equal([102, 101, 111], logs.logs.Select(l => l.questId));
        // The two dungeons give one file each, and the final write adds the third.
        Assert.Equal(3, adjustment.WrittenPaths.Count);
        Assert.All(adjustment.WrittenPaths, p => Assert.StartsWith("quest_adjustments_", Path.GetFileName(p)));
        // After a small starting value, each dungeon counts for an equal part, divided among its
        // quests. The first has two quests, so they end at 25 and 50; the second has one, which
        // goes from 50 straight to 100.
        Assert.Equal([0.01f, 25f, 50f, 100f], progress);
        Assert.Contains("\"questId\": 111", File.ReadAllText(adjustment.WrittenPaths[^1]));
        // The files are cumulative: the first was written after dungeon one, before quest 111 was
        // adjusted, while the last holds all three quests.
        Assert.DoesNotContain("\"questId\": 111", File.ReadAllText(adjustment.WrittenPaths[0]));
    }

    [Fact]
    public void Browsing_wraps_around_the_dungeons_and_quests_and_a_bad_battle_count_is_refused()
    {
        using var fixture = new ToolFixture();
        var adjustment = new QuestAdjustment(fixture.Loaded(), fixture.Writer);
        adjustment.SetInfo();
        // Stepping back from index 0 lands on the last of the two dungeons, and the quest list is
        // replaced by that dungeon's own.
        adjustment.DecrementDungeonIndex();
        Assert.Equal(1, adjustment.dungeonIndex);
        Assert.Equal([111], adjustment.quests.Select(q => q.id));
        adjustment.IncrementDungeonIndex();
        Assert.Equal(0, adjustment.dungeonIndex);
        // The quest index wraps in the same way, within the two quests of the dungeon now
        // selected.
        adjustment.DecrementQuestIndex();
        Assert.Equal(1, adjustment.questIndex);
        adjustment.IncrementQuestIndex();
        Assert.Equal(0, adjustment.questIndex);

        adjustment.battleCountInput = "zero";
        // Setting the text raises nothing; it is checked only when the adjustment starts.
        Assert.Throws<ArgumentException>(() => adjustment.OnClickAdjust());
    }
}
