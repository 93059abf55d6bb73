/*
 * Runs BPSimulation on small input tables and checks its logs, its progress figures and the battle
 * counts it accepts. A run pairs each player row with each enemy row, plays the given number of
 * battles per pair, and writes the averages through the fixture's writer. One test replays a
 * battle by hand through BattleLogic and compares the figures, which works only if both sides take
 * their draws from the shared GameRandom in the same order. MonsterIdMax is set to 6 to keep the
 * drawn ids between 1 and 6.
 */
using System.Text.Json;
using Zuthrane.Battle.Calculators;
using Zuthrane.Battle.Context;
using Zuthrane.Engine;
using Zuthrane.Game.Tools;

namespace Zuthrane.Battle.Tests.Tools;

public class BPSimulationTests
{
    /// <summary>
    /// One enemy row with a single wave of three monsters sharing 2000 BP; the columns of the two
    /// waves it does not use are 0.
    /// </summary>
    private const string OneWave = "id,waveCount,bpWave1,bpWave2,bpWave3,monsterCountWave1,monsterCountWave2,monsterCountWave3,bp\n1,1,2000,0,0,3,0,0,2000\n";

    [Fact]
    public void A_run_logs_every_pair_and_a_row_without_waves_counts_as_won_without_damage()
    {
        using var fixture = new ToolFixture();
        var simulation = new BPSimulation(fixture.Loaded(), fixture.Writer) { MonsterIdMax = 6 };
        GameRandom.InitState(8);
        // The spaces around the number are deliberate: surrounding blanks in the battle count are
        // accepted.
        var log = simulation.OnClickSimulate(" 4 ");

        Assert.Equal(4, log.battleCount);
        Assert.Equal(BPSimulationCommon.BP_TYPE_ONE_DESCRIPTION, log.bpCalculationMethod);
        Assert.Equal([(3000, 3), (5000, 5)], log.players.Select(p => (p.playerBp, p.playerMonsterCount)));
        foreach (var player in log.players)
        {
            Assert.Equal(2, player.results.Count);
            // With no wave to fight, each battle is won at once: the win rate is 100, with no
            // turns and no damage.
            var none = player.results[0];
            Assert.Equal((0, 0, 0, 100f, 0f, 0f), (none.waveCount, none.enemyMonsterCount, none.enemyBp, none.winRatePercentage, none.endTurnAverage, none.playerDamageAverage));
            Assert.Empty(none.waves);
            var two = player.results[1];
            Assert.Equal((2, 9, 2400), (two.waveCount, two.enemyMonsterCount, two.enemyBp));
            Assert.Equal([(2, 900), (3, 1500)], two.waves.Select(w => (w.enemyMonsterCount, w.enemyBp)));
            Assert.InRange(two.winRatePercentage, 0f, 100f);
            // A battle that was really fought takes at least one turn, so a zero here would mean
            // the waves were not played.
            Assert.True(two.endTurnAverage > 0);
            // Damage by the end of wave 2 includes wave 1's.
            Assert.True(two.waves[1].playerDamageAverage >= two.waves[0].playerDamageAverage);
        }

        // The exact file name can be checked only because the time that the writer puts in it is
        // the same on every run.
        Assert.Equal(Path.Combine(fixture.LogDirectory, "2025-01-03T09:05:07.0000001Z.json"), simulation.LastLogPath);
        using var written = JsonDocument.Parse(File.ReadAllText(simulation.LastLogPath!));
        Assert.Equal(2, written.RootElement.GetProperty("players").GetArrayLength());
    }

    [Fact]
    public void A_one_battle_run_measures_exactly_what_the_battle_logic_gives_for_the_same_draws()
    {
        // The party's 2700 BP over three members gives 900 each, the share used in the replay
        // below.
        using var fixture = new ToolFixture("targetId,bp,monsterCount\n1,2700,3\n", OneWave);
        var common = fixture.Loaded();
        var simulation = new BPSimulation(common, fixture.Writer) { MonsterIdMax = 6, BATTLE_TRY_COUNT = 1 };
        // The seed must be set right before the run and again before the replay, since a single
        // extra draw in between would shift all later ones.
        GameRandom.InitState(21);
        var result = simulation.Simulate(0, 1).players[0].results[0];

        // The same battle driven by hand: the same draws in the same order, levels from the battle's calculator.
        GameRandom.InitState(21);
        var context = new BattleContext(common.BattleMaster);
        var logic = new BattleLogic(context);
        for (var i = 0; i < 3; i++)
        {
            // The upper bound of 7 is exclusive, which matches MonsterIdMax = 6.
            var monster = common.GetMonster(GameRandom.Range(1, 7));
            context.AddCharacter(BattleSide.Player, 1, 1, monster, ParameterCalculator.CalculateLevelByMonsterAndBP(monster, 900), null);
        }

        // ToList makes all three draws before any enemy is added. Without it, the draws would
        // happen one by one between the AddCharacter calls.
        var enemies = Enumerable.Range(0, 3).Select(_ => common.GetMonster(GameRandom.Range(1, 7))).ToList();
        foreach (var monster in enemies)
        {
            // 2000 BP over three monsters is 666 each; the remainder of 2 is dropped.
            context.AddCharacter(BattleSide.Enemy, 1, 1, monster, ParameterCalculator.CalculateLevelByMonsterAndBP(monster, 666), null);
        }

        // Passive skills must run to the end of their team turn before BattleStart. The replay
        // keeps this order because the simulation's figures are compared with it exactly.
        logic.StartPassiveSkill();
        while (!context.IsEndTeamTurn())
        {
            logic.ExecutePassiveSkill(true);
        }

        logic.BattleStart();
        while (!logic.IsGameEnd())
        {
            logic.ExecuteTurn(null);
        }

        logic.BattleEnd();
        var party = context.GetCharacters().Where(c => c.BattleSide == BattleSide.Player).ToList();
        // Fallen members count as 0 and not as negative hit points. The cast to float comes before
        // the division, which would otherwise be cut to a whole number.
        var fraction = (float)party.Sum(c => Math.Max(0, c.CurrentParameter.Hp)) / party.Sum(c => c.OriginalParameter.Hp);

        // A single battle can only give a win rate of 0 or 100.
        Assert.Equal(logic.IsWin() ? 100f : 0f, result.winRatePercentage);
        Assert.Equal(context.TeamTurn, result.endTurnAverage);
        // Damage is the share of hit points lost: with 300 of 400 left, the fraction is 0.75 and
        // the damage is 25 percent.
        Assert.Equal((1f - fraction) * 100f, result.playerDamageAverage, 4);
        // With one wave, the state after that wave is also the final state, so both averages must
        // agree.
        Assert.Equal(result.playerDamageAverage, result.waves[0].playerDamageAverage, 4);
    }

    [Fact]
    public void A_seeded_run_is_the_same_on_every_run()
    {
        using var fixture = new ToolFixture();
        var simulation = new BPSimulation(fixture.Loaded(), fixture.Writer) { MonsterIdMax = 6, BATTLE_TRY_COUNT = 6 };
        string Run()
        {
            // Seeding inside Run starts both runs from the same state. The same simulation object
            // serves both, so the test also shows that nothing left from the first run changes the
            // second.
            GameRandom.InitState(99);
            return SimulationLogWriter.ToJson(simulation.Simulate(0, 1));
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void A_row_without_party_members_loses_every_battle_and_logs_its_damage_as_undefined()
    {
        using var fixture = new ToolFixture("targetId,bp,monsterCount\n1,3000,0\n", OneWave);
        var simulation = new BPSimulation(fixture.Loaded(), fixture.Writer) { MonsterIdMax = 6, BATTLE_TRY_COUNT = 3 };
        var result = simulation.Simulate(0, 1).players[0].results[0];
        Assert.Equal(0f, result.winRatePercentage);
        // An empty party has 0 of 0 hit points left. In floating point that is NaN, not an
        // exception, and it carries through into the average.
        Assert.True(float.IsNaN(result.playerDamageAverage));
        // JSON has no number for NaN, so the log writes it as a string in quotes.
        Assert.Contains("\"playerDamageAverage\": \"NaN\"", File.ReadAllText(simulation.LastLogPath!));
    }

    /// <summary>
    /// The share is a whole-number division: 1000 BP over three members gives 333 each, and 1 BP is
    /// lost.
    /// </summary>
    [Theory]
    [InlineData(3000, 3, 1000)]
    [InlineData(1000, 3, 333)]
    [InlineData(5000, 5, 1000)]
    public void Each_party_member_is_levelled_for_an_equal_share_of_the_battle_power(int bp, int count, int share)
    {
        using var fixture = new ToolFixture();
        var simulation = new BPSimulation(fixture.Loaded(), fixture.Writer) { MonsterIdMax = 6 };
        GameRandom.InitState(bp);
        var party = simulation.createParty(bp, count, BattleSide.Enemy);
        Assert.Equal(count, party.Count);
        // Levels are compared, not BP, because a whole level need not hit the share exactly.
        Assert.All(party, m => Assert.Equal(ParameterCalculator.CalculateLevelByMonsterAndBP(m.monster, share), m.level));
        Assert.All(party, m => Assert.InRange(m.monster.id, 1, 6));
    }

    /// <summary>
    /// The expected values follow ((pair + (battle + 1) / tries) / (players × enemies) + current) /
    /// max × 100. In the first case that is (1 + 0.001) / 2 = 50.05 percent. In the last, the
    /// second of two runs has done a tenth of its only pair, so (1 + 0.1) / 2 = 55 percent. Battles
    /// count from 0, so battle 999 of 1000 in the last pair gives 100.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 1000, 1, 2, 1, 50.05f)]
    [InlineData(0, 1, 999, 1000, 1, 2, 1, 100f)]
    [InlineData(0, 1, 0, 10, 2, 1, 0, 5f)]
    [InlineData(1, 2, 0, 10, 1, 1, 0, 55f)]
    public void The_progress_places_a_battle_within_its_pair_and_the_sequence(int current, int max, int battle, int tries, int players, int enemies, int pair, float expected)
    {
        Assert.Equal(expected, BPSimulation.ProgressPercent(current, max, battle, tries, players, enemies, pair), 3);
    }

    [Theory]
    [InlineData("")]
    [InlineData("abc")]
    [InlineData("0")]
    [InlineData("-3")]
    [InlineData("2.5")]
    public void A_battle_count_that_is_not_a_positive_whole_number_is_refused(string text)
    {
        using var fixture = new ToolFixture();
        var simulation = new BPSimulation(fixture.Loaded(), fixture.Writer) { MonsterIdMax = 6 };
        Assert.Throws<ArgumentException>(() => simulation.OnClickSimulate(text));
        // The log folder must not exist afterwards: the text is refused before anything is
        // written.
        Assert.False(Directory.Exists(fixture.LogDirectory));
    }

    [Fact]
    public void The_sequence_runs_every_method_with_thirty_battles_and_the_option_lists_fill_from_their_enumerations()
    {
        using var fixture = new ToolFixture("targetId,bp,monsterCount\n1,2700,3\n", OneWave);
        var simulation = new BPSimulation(fixture.Loaded(), fixture.Writer) { MonsterIdMax = 6 };
        GameRandom.InitState(4);
        var logs = simulation.SimulateSequence();
        Assert.Equal(Enum.GetValues<BPType>().Length, logs.Count);
        // The sequence uses 30 battles per pair by itself; no count is passed in here.
        Assert.All(logs, l => Assert.Equal(30, l.battleCount));
        Assert.Equal(simulation.bpType.Items, fixture.Common.BPTypeDescriptions);

        var counts = new DropdownEnumExtensionMonsterCount();
        counts.Fill();
        Assert.Equal(["RANDOM", "ONE", "TWO", "THREE", "FOUR", "FIVE"], counts.Items);
        // RANDOM takes index 0, so in this list the index equals the monster count and 5 selects
        // FIVE.
        Assert.Equal(5, counts.Selected);
        var waves = new DropdownEnumExtensionWaveCount();
        waves.Fill();
        Assert.Equal(["ONE", "TWO", "THREE"], waves.Items);
        // This list has no RANDOM entry, so its index is one below the wave count and 0 selects
        // ONE.
        Assert.Equal(0, waves.Selected);
    }
}
