/*
 * Runs the quest simulation on the small data set of ToolFixture and checks its logs, files and
 * progress marks, then feeds its static counting helpers by hand. A run goes from OnClickSimulate,
 * which takes the battle count as text, to a returned log set holding one log per player row.
 * GameRandom is shared static state and the fixture installs a new World, so the tests that seed
 * it create the fixture first. CountBattle fills a quest buffer battle by battle, and
 * SetQuestResult then turns that buffer into averages and percentages, so they are called in that
 * order.
 */
using System.Security.Cryptography;
using System.Text;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Results;
using Zuthrane.Battle.Skills;
using Zuthrane.Engine;
using Zuthrane.Game.Tools;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Battle.Tests.Tools;

public class QuestSimulationTests
{
    [Fact]
    public void A_seeded_run_is_the_same_on_every_run_and_writes_one_log_per_row_and_one_with_all()
    {
        using var fixture = new ToolFixture();
        var simulation = new QuestSimulation(fixture.Loaded(), fixture.Writer);
        // Reseeds, runs 12 battles per quest and hashes the logs together with the generator's
        // four state words. Including the state means that one random draw more or fewer changes
        // the digest even when the logs come out the same.
        string Digest()
        {
            GameRandom.InitState(20261230);
            var logs = simulation.OnClickSimulate("12");
            // Read straight after the run, so that it shows exactly what the run consumed.
            var state = GameRandom.State;
            var text = SimulationLogWriter.ToJson(logs) + $"\nR {state.A} {state.B} {state.C} {state.D}";
            return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
        }

        var first = Digest();
        // Copied before the second run, because the same simulation object runs again and the
        // checks below are about the first run's files only.
        var paths = simulation.WrittenPaths.ToList();
        Assert.Equal(first, Digest());

        Assert.Equal(3, paths.Count);
        // The prefix stops at the dot because the fixture's clock moves on by one tick per call,
        // so the fraction differs from file to file.
        Assert.StartsWith("quest_2025-01-03T09:05:07.", Path.GetFileName(paths[0]));
        Assert.StartsWith("quest_2025-01-03T09:05:07.", Path.GetFileName(paths[1]));
        Assert.StartsWith("quest_all_2025-01-03T09:05:07.", Path.GetFileName(paths[2]));
        // The second player row has a monster count of 5, so this also shows that the files follow
        // the order of the rows.
        Assert.Contains("\"playerMonsterCount\": 5", File.ReadAllText(paths[1]));
        // Two runs have been made by now, yet only the two logs of one run are held: a run starts
        // its log set afresh instead of adding to the last one.
        Assert.Equal(2, simulation.questSimulationLogs.logs.Count);
    }

    [Fact]
    public void Each_quest_of_the_dungeon_is_measured_highest_priority_first_with_its_waves()
    {
        using var fixture = new ToolFixture();
        var common = fixture.Loaded();
        var simulation = new QuestSimulation(common, fixture.Writer);
        var progress = new List<float>();
        // Has to be set before the run, as the marks are collected while it goes on.
        simulation.Progress = progress.Add;
        GameRandom.InitState(77);
        var logs = simulation.OnClickSimulate("10");

        // Two rows, one dungeon, two quests, ten battles: 40 steps after the first mark, ending at 100 percent.
        Assert.Equal(41, progress.Count);
        Assert.Equal(0.01f, progress[0]);
        // Each battle moves the mark by 100 / 40 = 2.5, where 40 is 2 rows times 2 quests times 10
        // battles.
        Assert.Equal(2.5f, progress[1], 3);
        Assert.Equal(100f, progress[^1], 3);
        // Comparing the list with its sorted self proves that progress does not go backwards;
        // equal neighbours would pass.
        Assert.Equal(progress.Order(), progress);

        foreach (var log in logs.logs)
        {
            var dungeon = Assert.Single(log.dungeons);
            Assert.Equal((10, "試練の地"), (dungeon.dungeonId, dungeon.dungeonName));
            // Quest 102 has display priority 9 and quest 101 has 5, while the master data list 101
            // first, so this order can only come from sorting.
            Assert.Equal([102, 101], dungeon.quests.Select(q => q.questId));
            foreach (var quest in dungeon.quests)
            {
                var waves = common.GetQuestWaves(quest.questId);
                Assert.Equal(waves.Select(w => (w.id, w.waveNumber)), quest.questWaves.Select(w => (w.questWaveId, w.waveNumber)));
                // The expected enemy figures are worked out again from the same master data, into
                // an empty quest buffer and one empty buffer per wave, matched to the waves by
                // position.
                var buffer = new QuestSimulationLogQuestBuffer();
                var waveBuffers = waves.Select(_ => new QuestSimulationLogQuestWaveBuffer()).ToList();
                common.SetEnemyBpAndMonsterCountForBuffer(waves, buffer, waveBuffers);
                Assert.Equal((buffer.enemyBp, buffer.enemyMonsterCount), (quest.enemyBp, quest.enemyMonsterCount));
                Assert.Equal(waveBuffers.Select(b => b.enemyBp), quest.questWaves.Select(w => w.enemyBp));
                Assert.InRange(quest.winRatePercentage, 0f, 100f);
                // Winning the last wave is winning the quest, so the two rates have to agree
                // exactly.
                Assert.Equal(quest.winRatePercentage, quest.questWaves[^1].winRatePercentage);
                Assert.True(quest.actualPlayerBpAverage > 0);
                Assert.True(quest.endTurnAverage > 0);
            }
        }
    }

    [Fact]
    public void Without_the_simulated_dungeon_a_run_is_a_clear_error()
    {
        using var fixture = new ToolFixture();
        // The fixture knows dungeons 10 and 11 only. The constructor and the property accept 42,
        // and the error comes when the run starts.
        var simulation = new QuestSimulation(fixture.Loaded(), fixture.Writer) { DungeonId = 42 };
        Assert.Throws<InvalidOperationException>(() => simulation.OnClickSimulate("3"));
    }

    /// <summary>
    /// The index column is the slot from 0 to 5 expected to change, and -1 means that no slot does.
    /// A lost battle with 5 skills, for example, adds 5 to the lose total and 1 to the count of
    /// slot 5, but nothing to that slot's win count.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, 0, 0, 1, 0)]   // lost before the boss wave
    [InlineData(true, 7, 7, 0, -1, 0, 0)]   // won with more than five skills: totals only
    [InlineData(true, 3, 3, 0, 3, 1, 1)]
    [InlineData(false, 5, 0, 5, 5, 1, 0)]
    public void A_battle_adds_its_skill_count_to_the_totals_and_to_its_count_up_to_five(bool won, int skills, int winTotal, int loseTotal, int index, int count, int winCount)
    {
        var buffer = new QuestSimulationLogQuestBuffer();
        QuestSimulation.CountBattle(buffer, won, skills);
        Assert.Equal(winTotal, buffer.totalSkillCountAtBossWaveWhenWin);
        Assert.Equal(loseTotal, buffer.totalSkillCountAtBossWaveWhenLose);
        // Checks all six slots, so a battle counted in a wrong slot fails as well as one that is
        // missing.
        for (var c = 0; c < 6; c++)
        {
            Assert.Equal(c == index ? count : 0, buffer.totalCountWhenSkillCount[c]);
            Assert.Equal(c == index ? winCount : 0, buffer.totalWinCountWhenSkillCount[c]);
        }

        // The separately named fields have to give the same numbers as the array slots; the rows
        // that use slots 0 and 3 make these comparisons more than zero against zero.
        Assert.Equal(buffer.totalCountWhenSkillCount[0], buffer.totalCountWhenSkillCountZero);
        Assert.Equal(buffer.totalWinCountWhenSkillCount[3], buffer.totalWinCountWhenSkillCountThree);
    }

    [Fact]
    public void Quest_results_mark_counts_no_battle_ended_with_and_averages_without_battles()
    {
        var quest = new QuestSimulationLogQuest(1, "q", 1);
        quest.AddQuestWave(11, 1);
        // Totals over four battles: 4000 / 4 gives 1000 battle power, 30 / 4 gives 7.5 turns, and
        // (1000 - 250) / 1000 gives 75 percent damage.
        var buffer = new QuestSimulationLogQuestBuffer { playerTotalOriginalHP = 1000, playerTotalCurrentHP = 250, playerTotalBP = 4000, totalEndTurn = 30 };
        var wave = new QuestSimulationLogQuestWaveBuffer { enemyBp = 700, enemyMonsterCount = 3, playerTotalCurrentHP = 250, questWinCount = 4 };
        // Four wins with 0 + 2 + 2 + 1 = 5 skills, which makes the average 5 / 4 = 1.25. The loop
        // raises the win count itself, next to the call of CountBattle.
        foreach (var skills in new[] { 0, 2, 2, 1 })
        {
            buffer.questWinCount++;
            QuestSimulation.CountBattle(buffer, true, skills);
        }

        QuestSimulation.SetQuestResult(quest, buffer, [wave], 4);
        Assert.Equal((1000f, 7.5f, 75f, 100f), (quest.actualPlayerBpAverage, quest.endTurnAverage, quest.playerDamageRatePercentageAverage, quest.winRatePercentage));
        Assert.Equal(1.25f, quest.skillCountAverageAtBossWaveWhenWin);
        // No battle was lost, so the average is a plain 0 and not the NaN that 0 / 0 would give.
        Assert.Equal(0f, quest.skillCountAverageAtBossWaveWhenLose);
        // Slots 0, 1 and 2 saw only wins. Slots 3 to 5 saw no battle and hold the mark -2, which
        // keeps them apart from a true win rate of 0.
        Assert.Equal([100f, 100f, 100f, -2f, -2f, -2f], new[]
        {
            quest.winRatePercentageWhenSkillCountZeroAtBossWave, quest.winRatePercentageWhenSkillCountOneAtBossWave,
            quest.winRatePercentageWhenSkillCountTwoAtBossWave, quest.winRatePercentageWhenSkillCountThreeAtBossWave,
            quest.winRatePercentageWhenSkillCountFourAtBossWave, quest.winRatePercentageWhenSkillCountFiveAtBossWave,
        });
        // The wave buffer carries only the HP that is left; the 75 percent comes from setting its
        // 250 against the quest buffer's original 1000.
        Assert.Equal((700, 3, 75f, 100f), (quest.questWaves[0].enemyBp, quest.questWaves[0].enemyMonsterCount,
            quest.questWaves[0].playerDamageRatePercentageAverage, quest.questWaves[0].winRatePercentage));

        // The losing side: (2 + 4) / 2 = 3 skills on average, and slot 2 has one battle without a
        // win, so it reads 0 and not -2. The same quest record is used again, so its earlier
        // values have to be overwritten.
        var lost = new QuestSimulationLogQuestBuffer { playerTotalOriginalHP = 10 };
        QuestSimulation.CountBattle(lost, false, 2);
        QuestSimulation.CountBattle(lost, false, 4);
        QuestSimulation.SetQuestResult(quest, lost, [new QuestSimulationLogQuestWaveBuffer()], 2);
        Assert.Equal((0f, 3f, 0f), (quest.skillCountAverageAtBossWaveWhenWin, quest.skillCountAverageAtBossWaveWhenLose, quest.winRatePercentageWhenSkillCountTwoAtBossWave));
    }

    [Fact]
    public void Only_a_party_members_skill_other_than_the_normal_attacks_counts_and_the_queue_is_emptied()
    {
        using var fixture = new ToolFixture();
        var common = fixture.Loaded();
        var context = common.NewContext();
        var player = BPSimulationCommon.PlacePartyMember(context, common.GetMonster(1), 10);
        var enemy = context.AddCharacter(BattleSide.Enemy, 1, 0, common.GetMonster(2), 10, null);
        Zuthrane.Battle.Skills.Skill Skill(int id) => new(id, 0, []);

        // Normal attacks of either kind leave the flag false, even when a party member makes them.
        context.ResultQueue.Enqueue(new SkillResult(Skill(SkillFactory.NORMAL_ATTACK_SKILL_ID), player.BattleId));
        context.ResultQueue.Enqueue(new SkillResult(Skill(SkillFactory.NORMAL_MAGIC_ATTACK_SKILL_ID), player.BattleId));
        Assert.Equal((false, BattleSide.Player), QuestSimulation.getUseSkillOrNot(context));
        Assert.Empty(context.ResultQueue);

        // The flag stays true once a party member has used skill 101, although an enemy acts after
        // that. The side returned is that of the last 101 or 102 in the queue, here the enemy, and
        // not that of the trailing skill 1.
        context.ResultQueue.Enqueue(new SkillResult(Skill(101), player.BattleId));
        context.ResultQueue.Enqueue(new SkillResult(Skill(102), enemy.BattleId));
        context.ResultQueue.Enqueue(new SkillResult(Skill(1), player.BattleId));
        Assert.Equal((true, BattleSide.Enemy), QuestSimulation.getUseSkillOrNot(context));

        // The same two skills in the other order turn the side to the player. Each case counts on
        // the call before it having drained the queue, or old results would mix in.
        context.ResultQueue.Enqueue(new SkillResult(Skill(102), enemy.BattleId));
        context.ResultQueue.Enqueue(new SkillResult(Skill(101), player.BattleId));
        Assert.Equal((true, BattleSide.Player), QuestSimulation.getUseSkillOrNot(context));
        Assert.Empty(context.ResultQueue);
    }
}
