/*
 * Checks the texts and colours that QuestAdjustment puts into Labels, a map keyed by each label's
 * path in the panel. SetInfo must come first, and IncrementQuestIndex then moves on to quest 101,
 * whose two waves leave the third row of the panel unused. The first test reads the quest panel
 * after browsing alone; the second runs an adjustment and compares the result panel with the log
 * it returns.
 */
using Zuthrane.Battle.Calculators;
using Zuthrane.Engine;
using Zuthrane.Game.Tools;

namespace Zuthrane.Battle.Tests.Tools;

public class QuestAdjustmentLabelTests
{
    [Fact]
    public void The_quest_panel_shows_the_quest_its_enemies_and_targets_and_blanks_rows_past_its_last_wave()
    {
        using var fixture = new ToolFixture();
        var common = fixture.Loaded();
        var adjustment = new QuestAdjustment(common, fixture.Writer);
        adjustment.SetInfo();
        // Quest 101 is second in its dungeon's list, so one step from index 0 reaches it.
        adjustment.IncrementQuestIndex();
        var labels = adjustment.Labels;

        Assert.Equal(("id=10", ToolLabelColor.Green), labels["Contents/QuestText/Disc/Dungeon/Id"]);
        Assert.Equal("Trial grounds", labels["Contents/QuestText/Disc/Dungeon/Name"].Text);
        Assert.Equal("index=0", labels["Contents/QuestInputOnce/Dungeon/Index"].Text);
        Assert.Equal("id=101", labels["Contents/QuestText/Disc/Quest/Id"].Text);
        Assert.Equal("推奨BP=2500", labels["Contents/QuestText/Disc/Quest/RecommendedBP"].Text);
        Assert.Equal("index=1", labels["Contents/QuestInputOnce/Quest/Index"].Text);

        // Place 1 of wave 1 is monster 8 at level 12; its shown BP is that of a party member at that level.
        var member = BPSimulationCommon.PlacePartyMember(common.NewContext(), common.GetMonster(8), 12).OriginalParameter;
        var bp = ParameterCalculator.CalculateBp(member.Hp, member.Attack, member.Defense, member.MagicAttack, member.MagicDefense, member.Speed);
        Assert.Equal("id=8", labels["Contents/QuestText/Waves/Wave1/Enemy1/monsterId"].Text);
        Assert.Equal("level=12", labels["Contents/QuestText/Waves/Wave1/Enemy1/level"].Text);
        Assert.Equal("bp=" + bp, labels["Contents/QuestText/Waves/Wave1/Enemy1/bp"].Text);
        Assert.Equal("Pebble", labels["Contents/QuestText/Waves/Wave1/Enemy1/name"].Text);
        // Place 2 names an enemy id that does not exist; place 3 keeps its number.
        Assert.Equal("", labels["Contents/QuestText/Waves/Wave1/Enemy2/name"].Text);
        Assert.Equal("Pyrix", labels["Contents/QuestText/Waves/Wave1/Enemy3/name"].Text);
        // Waves before the last aim at a damage share: for wave 1 of 2 it is 25 / 3, shown with
        // seven digits as 8.333333. The invariant culture keeps the decimal point the same on
        // every machine.
        Assert.Equal("目標 player damage = " + BPSimulationCommon.GetIdealDamagePercentage(1, 2).ToString("G7", System.Globalization.CultureInfo.InvariantCulture) + "%", labels["Contents/QuestText/Waves/Wave1/Target"].Text);
        // The last wave aims at a win rate of 80 instead of a damage share.
        Assert.Equal("目標 win-rate = 80%", labels["Contents/QuestText/Waves/Wave2/Target"].Text);
        // The row has its keys but empty texts, so whatever a quest with more waves showed there
        // is cleared when this one is selected.
        Assert.Equal("", labels["Contents/QuestText/Waves/Wave3/Target"].Text);
        Assert.Equal("", labels["Contents/QuestText/Waves/Wave3/Enemy1/monsterId"].Text);
        // The panel has three wave rows, and no label is made for a fourth.
        Assert.DoesNotContain(labels.Keys, k => k.Contains("Wave4", StringComparison.Ordinal));
    }

    [Fact]
    public void The_result_panel_shows_the_adjusted_levels_and_the_measured_targets_in_red()
    {
        using var fixture = new ToolFixture();
        var common = fixture.Loaded();
        // Four battles and at most two passes keep the test short. It compares labels with the
        // log, so the quest need not reach its targets.
        var adjustment = new QuestAdjustment(common, fixture.Writer) { battleCountInput = "4", MaxPasses = 2 };
        adjustment.SetInfo();
        adjustment.IncrementQuestIndex();
        GameRandom.InitState(6);
        var log = adjustment.AdjustOneQuest();
        var labels = adjustment.Labels;
        var quest = log.questSimulationLogQuest!;

        // FirstWinRate comes from the first pass, before any level was changed, while the adjusted
        // rate below comes from the pass kept in the log. The two differ once an adjustment has
        // had an effect.
        Assert.Equal(("win rate=" + adjustment.FirstWinRate.ToString("G7", System.Globalization.CultureInfo.InvariantCulture) + "%", ToolLabelColor.Red),
            labels["Contents/QuestResult/Disc/WinRate/WinRate"]);
        Assert.Equal("adjusted win rate=" + quest.winRatePercentage.ToString("G7", System.Globalization.CultureInfo.InvariantCulture) + "%",
            labels["Contents/QuestResult/Disc/WinRate/AdjustedWinRate"].Text);
        Assert.Equal("damage = " + quest.questWaves[0].playerDamageRatePercentageAverage.ToString("G7", System.Globalization.CultureInfo.InvariantCulture) + "%",
            labels["Contents/QuestResult/Waves/AdjustedWave1/Target"].Text);
        // Wave 2 is the last wave, so its row shows a win rate where wave 1 shows damage.
        Assert.StartsWith("win-rate = ", labels["Contents/QuestResult/Waves/AdjustedWave2/Target"].Text);
        Assert.Equal("", labels["Contents/QuestResult/Waves/AdjustedWave3/Target"].Text);
        Assert.Equal("", labels["Contents/QuestResult/Waves/AdjustedWave3/AdjustedEnemy1/level"].Text);
        // Place 2 of wave 1 names no existing enemy, so its level stays blank although wave 1
        // itself was adjusted.
        Assert.Equal("", labels["Contents/QuestResult/Waves/AdjustedWave1/AdjustedEnemy2/level"].Text);

        var adjusted = log.questAdjustmentLogQuest!.waves[0].adjustedEnemies;
        Assert.Equal("level=" + adjusted[0].level, labels["Contents/QuestResult/Waves/AdjustedWave1/AdjustedEnemy1/level"].Text);
        // The list of adjusted enemies is packed but the labels go by place: index 1 in the list
        // is the enemy at place 3. Using the list index as the place would put its level in the
        // blank row.
        Assert.Equal("level=" + adjusted[1].level, labels["Contents/QuestResult/Waves/AdjustedWave1/AdjustedEnemy3/level"].Text);
    }
}
