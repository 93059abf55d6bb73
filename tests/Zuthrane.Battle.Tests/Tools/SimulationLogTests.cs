/*
 * Checks the simulation log records and SimulationLogWriter, which turns a record into JSON and
 * stores it under a name made of a prefix and a UTC time. Records are filled from the top down:
 * each add operation appends a child and returns it, and SetResult then enters the figures. The
 * tests read the JSON back and compare names and their order, because the layout of the log is
 * part of what is promised.
 */
using System.Text.Json;
using Zuthrane.Game.Tools;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Battle.Tests.Tools;

public class SimulationLogTests
{
    [Fact]
    public void A_log_file_is_named_by_its_prefix_and_the_utc_time_with_seven_fraction_digits()
    {
        // 250 milliseconds become .2500000, and one tick, 100 nanoseconds, is the last of the
        // seven digits.
        var at = new DateTime(2025, 1, 3, 9, 5, 7, 250, DateTimeKind.Utc);
        Assert.Equal("quest_all_2025-01-03T09:05:07.2500000Z.json", SimulationLogWriter.FileName("quest_all_", at));
        Assert.Equal("2025-01-03T09:05:07.0000001Z", SimulationLogWriter.TimeStamp(new DateTime(2025, 1, 3, 9, 5, 7, DateTimeKind.Utc).AddTicks(1)));
    }

    [Fact]
    public void Records_are_written_pretty_printed_with_their_fields_in_order_and_enemies_reduced_to_four_fields()
    {
        var log = new QuestAdjustmentLog(101, 2500);
        var quest = new QuestSimulationLogQuest(101, "一", 1);
        quest.AddQuestWave(1001, 1).SetResult(300, 2, 12.5f, 80f);
        // Nearly all the figures differ, so two swapped arguments would show: 1.5 has to come out
        // as the battle power average and 12 as the rate for five skills.
        quest.SetResult(300, 2, 1.5f, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12);
        log.questSimulationLogQuest = quest;
        log.questAdjustmentLogQuest = new QuestAdjustmentLogQuest();
        log.questAdjustmentLogQuest.waves.Add(new QuestAdjustmentLogQuestWave
        {
            originalEnemies = { new EnemyModel { id = 3, monsterId = 7, level = 23, enemyParameterAdjustId = 4 } },
            adjustedEnemies = { new EnemyModel { id = 24007, monsterId = 7, level = 24 } },
        });

        var json = SimulationLogWriter.ToJson(log);
        // Line ends are evened out first, because the check is about the two-space indent and not
        // about the platform.
        Assert.Contains("\n  \"questId\": 101,", json.Replace("\r\n", "\n"));
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        Assert.Equal(["questId", "recommendedBp", "questSimulationLogQuest", "questAdjustmentLogQuest"], Names(root));
        var written = root.GetProperty("questSimulationLogQuest");
        // The expected names come from the record's public fields by reflection, so a new field is
        // covered without touching this test, while a property would not be.
        Assert.Equal(typeof(QuestSimulationLogQuest).GetFields().Select(f => f.Name), Names(written));
        Assert.Equal("一", written.GetProperty("questName").GetString());
        Assert.Equal(1.5, written.GetProperty("actualPlayerBpAverage").GetDouble());
        Assert.Equal(12, written.GetProperty("winRatePercentageWhenSkillCountFiveAtBossWave").GetDouble());
        Assert.Equal(["questWaveId", "waveNumber", "enemyBp", "enemyMonsterCount", "playerDamageRatePercentageAverage", "winRatePercentage"],
            Names(written.GetProperty("questWaves")[0]));
        var enemy = root.GetProperty("questAdjustmentLogQuest").GetProperty("waves")[0].GetProperty("originalEnemies")[0];
        // Only these four may appear, whatever else the enemy model holds; the order counts too.
        Assert.Equal(["id", "monsterId", "level", "enemyParameterAdjustId"], Names(enemy));
        Assert.Equal(4, enemy.GetProperty("enemyParameterAdjustId").GetInt32());
    }

    [Fact]
    public void New_records_start_with_empty_lists_and_the_add_operations_return_what_they_appended()
    {
        var log = new SimulationLog(30, BPSimulationCommon.BP_TYPE_ONE_DESCRIPTION);
        // The empty player list is still written, so a reader finds the field in a log without
        // results.
        Assert.Equal(["battleCount", "bpCalculationMethod", "players"], Names(JsonDocument.Parse(SimulationLogWriter.ToJson(log)).RootElement));
        Assert.Empty(log.players);
        var quests = new QuestSimulationLog(10, 3000, 3);
        var dungeon = quests.AddDungeon(10, "試練の地");
        var quest = dungeon.AddQuest(101, "一", 2);
        var wave = quest.AddQuestWave(1001, 1);
        // Compares references: the caller goes on filling the returned record, so it has to be the
        // very one in the list and not a copy.
        Assert.Same(dungeon, Assert.Single(quests.dungeons));
        Assert.Same(quest, Assert.Single(dungeon.quests));
        Assert.Same(wave, Assert.Single(quest.questWaves));
        Assert.Empty(new QuestAdjustmentLogs().logs);
        Assert.Empty(new SimulationLogs().logs);
    }

    [Fact]
    public void The_writer_creates_the_log_folder_overwrites_a_same_named_file_and_writes_an_undefined_average_as_NaN()
    {
        using var fixture = new ToolFixture();
        var at = new DateTime(2025, 1, 3, 9, 5, 7, 250, DateTimeKind.Utc);
        // A clock that stands still gives both writes the same file name, which the fixture's own
        // writer, with its moving clock, would not.
        var writer = new SimulationLogWriter(fixture.Directory, () => at);
        var result = new SimulationLogResult(1, 2, 3);
        // JSON has no number for NaN, so it is written as the string "NaN", while ordinary values
        // stay numbers.
        result.SetResult(50f, 4f, float.NaN);
        writer.Write("", new SimulationLog(2, "x"));
        var path = writer.Write("", result);

        Assert.Equal(Path.Combine(fixture.LogDirectory, "2025-01-03T09:05:07.2500000Z.json"), path);
        // One file after two writes shows that the second replaced the first; the text checked
        // below belongs to the second record.
        Assert.Single(Directory.GetFiles(fixture.LogDirectory));
        var text = File.ReadAllText(path);
        Assert.Contains("\"playerDamageAverage\": \"NaN\"", text);
        Assert.Contains("\"winRatePercentage\": 50", text);
    }

    /// <summary>
    /// EnumerateObject yields properties in the order of the text, so comparing these lists checks
    /// order as well as names.
    /// </summary>
    private static List<string> Names(JsonElement element) => element.EnumerateObject().Select(p => p.Name).ToList();
}
