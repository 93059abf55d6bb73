/*
 * Drives the three balancing tool screens without a display, through a DebugScreenBed that starts
 * a server and a game on the screen named "bp", "quest" or "adjust". Each screen's test goes the
 * same way: wait for IsLoaded, set the context's BattleCount text, press a button by its path,
 * step until IsRunning falls, and only then read the logs named in WrittenPaths. Controls are
 * found by path under the screen's Owner, and state is read from its Context, so renaming a
 * control, a log property or a log file prefix breaks these tests.
 */
using System.Text.Json;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Tests.Front;
using Zuthrane.Game.Tools.Screens;

namespace Zuthrane.Game.Tests.Tools;

/// <summary>
/// The balancing tools' screens in a game started on them, over a real local server's developer call: the master data
/// and inputs load, the drop-downs fill and choose, a run shows its progress window and bar, writes the console's
/// progress line and ends with its log file; a bad battle count starts nothing.
/// </summary>
public sealed class BalancingScreenTests(GameContentFixture content) : IClassFixture<GameContentFixture>
{
    /// <summary>
    /// Throws with the path when the object or its Button is missing, so a renamed control fails
    /// here by name instead of in a later assertion.
    /// </summary>
    private static void Press(Component screen, string path) =>
        (screen.Owner.FindChild(path)?.GetComponent<Button>() ?? throw new InvalidOperationException("no button " + path)).Press();

    /// <summary>
    /// The document is left undisposed because the returned element reads from it; disposing it
    /// here would make each later GetProperty throw.
    /// </summary>
    private static JsonElement ReadLog(string path) => JsonDocument.Parse(File.ReadAllText(path)).RootElement;

    [Fact]
    public void The_views_bind_cleanly()
    {
        using var host = new HeadlessHost();
        foreach (var view in new[] { BPSimulationScreen.View(), QuestSimulationScreen.View(), QuestAdjustmentScreen.View() })
        {
            var context = new BalancingToolContext();
            // Gives the method drop-down two items before the view is bound, so the check covers a
            // list with content.
            context.BpType.Value!.Fill(["a", "b"]);
            ViewBindingCheck.AssertBindsCleanly(view.Instantiate(), context, host);
        }
    }

    [Fact]
    public void The_battle_power_screen_runs_with_the_chosen_method_shows_its_progress_and_writes_its_log()
    {
        using var bed = new DebugScreenBed(content, "bp");
        var screen = bed.Screen<BPSimulationScreen>();
        var console = new StringWriter();
        // Set before the run starts, because the progress line is read back from this writer once
        // the run has ended.
        screen.Console = console;
        Assert.True(bed.RunUntil(() => screen.IsLoaded), "the screen did not load: " + screen.Context.Status.Value);

        // The drop-downs: the method list from the descriptions, the party sizes with the last chosen, the waves.
        var method = screen.Context.BpType.Value!;
        Assert.Equal(["BP = H + A + D + MA + MD + S"], method.Items.Select(i => i.Name.Value));
        // Nothing has been pressed yet, so "FIVE" is the choice made by loading, out of six sizes
        // offered.
        Assert.Equal(("FIVE", 6), (screen.Context.MonsterCount.Value!.SelectedName.Value, screen.Context.MonsterCount.Value.Items.Count));
        Assert.Equal(["ONE", "TWO", "THREE"], screen.Context.WaveCount.Value!.Items.Select(i => i.Name.Value));
        var waves = screen.Context.WaveCount.Value;
        Press(screen, "WaveCount/Face");
        Assert.True(waves.IsOpen.Value);
        // Index 2 is the third row, "THREE". The handler takes the chosen item itself, and one
        // call must both select it and close the list.
        waves.Items[2].OnSelectOption(waves.Items[2]);
        Assert.Equal(("THREE", false), (waves.SelectedName.Value, waves.IsOpen.Value));

        // A count that is not a positive whole number starts nothing and says why.
        screen.Context.BattleCount.Value = "0";
        Press(screen, "Simulate");
        // No frame is stepped between the press and these checks, so the refusal and its message
        // must come from within the press itself.
        Assert.False(screen.IsRunning);
        Assert.Contains("not a positive whole number", screen.Context.Status.Value, StringComparison.Ordinal);

        screen.Context.BattleCount.Value = "3";
        Press(screen, "Simulate");
        Assert.True(screen.IsRunning);
        var window = screen.Owner.FindChild("ProgressWindow")!;
        var shown = new List<float>();
        // The condition doubles as a probe: each poll during the run checks that the window is
        // visible and samples the bar. Once the run has ended it adds nothing, so the closed
        // window is checked separately below.
        Assert.True(bed.RunUntil(() =>
        {
            if (screen.IsRunning)
            {
                Assert.True(window.ActiveInHierarchy);
                shown.Add(screen.Context.Progress.Value);
            }

            return !screen.IsRunning;
        }), "the run did not end");
        // A sample strictly between 0 and 1 proves that the bar moved during the run, not just
        // from empty to full at its end.
        Assert.Contains(shown, p => p is > 0f and < 1f);
        // Comparing with a sorted copy means that progress may stand still but not fall: 0, 0.3,
        // 0.3, 0.7 would pass, 0.3, 0.2 would not.
        Assert.Equal(shown.Order(), shown);
        Assert.False(window.ActiveInHierarchy);

        var path = Assert.Single(screen.WrittenPaths);
        // The log lies in the bed's temporary folder, which is deleted on disposal, so it has to
        // be read inside this test.
        Assert.StartsWith(Path.Combine(bed.Folder, "Assets", "Scripts", "App", "Tests", "BPSimulation", "log"), path, StringComparison.Ordinal);
        var log = ReadLog(path);
        Assert.Equal(3, log.GetProperty("battleCount").GetInt32());
        Assert.Equal("BP = H + A + D + MA + MD + S", log.GetProperty("bpCalculationMethod").GetString());
        Assert.Equal(4, log.GetProperty("players").GetArrayLength());
        // The typed "3" comes back twice: as battleCount, and as three results for each of the
        // four players.
        Assert.All(log.GetProperty("players").EnumerateArray(), p => Assert.Equal(3, p.GetProperty("results").GetArrayLength()));
        Assert.Contains(Path.GetFileName(path), screen.Context.LogPath.Value, StringComparison.Ordinal);
        Assert.Contains("bp [", console.ToString(), StringComparison.Ordinal);
        Assert.EndsWith("100 %" + Environment.NewLine, console.ToString(), StringComparison.Ordinal);
        Assert.Empty(bed.NotFound);
    }

    [Fact]
    public void The_quest_simulation_screen_runs_to_a_log_per_player_row_and_one_of_all()
    {
        using var bed = new DebugScreenBed(content, "quest");
        var screen = bed.Screen<QuestSimulationScreen>();
        // Covers a run with no writer to report to.
        screen.Console = null;
        Assert.True(bed.RunUntil(() => screen.IsLoaded), "the screen did not load: " + screen.Context.Status.Value);
        screen.Context.BattleCount.Value = "2";
        Press(screen, "Simulate");
        Assert.True(screen.IsRunning);
        bed.Host.Step();
        Assert.True(screen.Context.IsProgressShown.Value);
        Assert.True(bed.RunUntil(() => !screen.IsRunning), "the run did not end");

        // Four row logs come first and the combined one last; the reads through [^1] here and
        // below rely on that order.
        Assert.Equal(5, screen.WrittenPaths.Count);
        Assert.All(screen.WrittenPaths.Take(4), p => Assert.StartsWith("quest_2", Path.GetFileName(p), StringComparison.Ordinal));
        var all = ReadLog(screen.WrittenPaths[^1]);
        Assert.StartsWith("quest_all_", Path.GetFileName(screen.WrittenPaths[^1]), StringComparison.Ordinal);
        // The combined log keeps one entry per player row, in row order: two rows with three
        // monsters, then two with five.
        Assert.Equal([3, 3, 5, 5], all.GetProperty("logs").EnumerateArray().Select(l => l.GetProperty("playerMonsterCount").GetInt32()));
        Assert.All(all.GetProperty("logs").EnumerateArray(), l => Assert.Equal(2, l.GetProperty("battleCount").GetInt32()));
        Assert.False(screen.Context.IsProgressShown.Value);

        // A second run adds its own five logs and names them.
        screen.Context.BattleCount.Value = "1";
        Press(screen, "Simulate");
        Assert.True(bed.RunUntil(() => !screen.IsRunning), "the second run did not end");
        // WrittenPaths grows across runs, so 5 + 5 paths must all differ; a file name used again
        // by the second run would lower the count.
        Assert.Equal(10, screen.WrittenPaths.Distinct().Count());
        Assert.Contains(Path.GetFileName(screen.WrittenPaths[^1]), screen.Context.LogPath.Value, StringComparison.Ordinal);
        // The first run used 2 battles and this one 1, so the value shows that the last path
        // belongs to the second run.
        Assert.Equal(1, ReadLog(screen.WrittenPaths[^1]).GetProperty("logs")[0].GetProperty("battleCount").GetInt32());
        Assert.Empty(bed.NotFound);
    }

    [Fact]
    public void The_quest_adjustment_screen_browses_adjusts_the_shown_quest_and_then_all_quests()
    {
        using var bed = new DebugScreenBed(content, "adjust");
        var screen = bed.Screen<QuestAdjustmentScreen>();
        screen.Console = null;
        Assert.True(bed.RunUntil(() => screen.IsLoaded), "the screen did not load: " + screen.Context.Status.Value);
        bed.Host.Step();
        string Text(string path) => screen.LabelAt(path)?.Text ?? throw new InvalidOperationException("no label " + path);

        Assert.Equal("index=0", Text("Contents/QuestInputOnce/Quest/Index"));
        Assert.Equal(Color.Green, screen.LabelAt("Contents/QuestText/Disc/Quest/Name")!.Color);
        Press(screen, "Contents/QuestInputOnce/Quest/Next");
        bed.Host.Step();
        Assert.Equal("index=1", Text("Contents/QuestInputOnce/Quest/Index"));
        // One press of Next moved the index from 0 to 1, so the labels must now show this quest,
        // and the adjustment's log must carry its id.
        var quest = screen.Tool!.quests[1];
        Assert.Equal("id=" + quest.id, Text("Contents/QuestText/Disc/Quest/Id"));
        Assert.StartsWith("id=", Text("Contents/QuestText/Waves/Wave1/Enemy1/monsterId"), StringComparison.Ordinal);

        // Set before the press that starts the run, as is the battle count; the later run over all
        // quests lowers both.
        screen.Tool.MaxPasses = 5;
        screen.Context.BattleCount.Value = "4";
        Press(screen, "Adjust");
        bed.Host.Step();
        // Adjusting one quest shows only the running mark. The progress display belongs to the run
        // over all quests, checked further down.
        Assert.True(screen.Context.IsRunningShown.Value);
        Assert.False(screen.Context.IsProgressShown.Value);
        Assert.True(bed.RunUntil(() => !screen.IsRunning), "the adjustment did not end");
        // Single holds because this is the screen's first run; after AdjustAll the list is longer
        // and the newest path is taken with [^1].
        var one = ReadLog(Assert.Single(screen.WrittenPaths));
        Assert.Equal(quest.id, one.GetProperty("questId").GetInt32());
        Assert.StartsWith("adjusted win rate=", Text("Contents/QuestResult/Disc/WinRate/AdjustedWinRate"), StringComparison.Ordinal);
        Assert.Equal(Color.Red, screen.LabelAt("Contents/QuestResult/Disc/WinRate/AdjustedWinRate")!.Color);
        Assert.False(screen.Context.IsRunningShown.Value);

        screen.Tool.MaxPasses = 1;
        screen.Context.BattleCount.Value = "2";
        Press(screen, "AdjustAll");
        bed.Host.Step();
        Assert.True(screen.Context.IsProgressShown.Value);
        Assert.True(bed.RunUntil(() => !screen.IsRunning), "the adjustment of all quests did not end");
        var logs = ReadLog(screen.WrittenPaths[^1]);
        Assert.StartsWith("quest_adjustments_", Path.GetFileName(screen.WrittenPaths[^1]), StringComparison.Ordinal);
        Assert.Equal(screen.Common!.Quests.Count, logs.GetProperty("logs").GetArrayLength());
        // Compared to three decimals, so a rounding error in the fraction does not fail the test.
        Assert.Equal(1f, screen.Context.Progress.Value, 3);
        Assert.Empty(bed.NotFound);
    }
}
