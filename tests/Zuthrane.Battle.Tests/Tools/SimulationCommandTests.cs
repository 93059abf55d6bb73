/*
 * Drives SimulationCommand.Run the way a command line would, with string writers in place of the
 * console, and checks the exit code, the printed paths and the logs behind them. Run returns 0
 * when the logs are written and 2 when arguments or input do not fit, with the reason on the error
 * writer. Logs, timing and progress have writers of their own, so the output holds only file
 * paths. The fixture's temporary folder is passed as --dir, which keeps input and logs away from
 * the working copy.
 */
using System.Text.Json;
using Zuthrane.Game.Tools;

namespace Zuthrane.Battle.Tests.Tools;

public class SimulationCommandTests
{
    [Fact]
    public void The_command_runs_the_tools_on_the_content_master_data_and_prints_the_logs_it_wrote()
    {
        using var fixture = new ToolFixture();
        var master = BPSimulationCommonTests.ContentMasterFolder();
        // Puts the tool name and its own options first and adds the shared ones behind them; the
        // fixed seed keeps the runs repeatable.
        string[] Common(params string[] rest) => [.. rest, "--dir", fixture.Directory, "--master", master, "--seed", "3"];

        var output = new StringWriter();
        var error = new StringWriter();
        Assert.Equal(0, SimulationCommand.Run(Common("bp", "--battles", "2", "--monster-id-max", "35"), output, error));
        // A battle power run prints a single path, so the trimmed output can be opened as a file
        // name directly.
        var path = output.ToString().Trim();
        Assert.StartsWith(fixture.LogDirectory, path);
        using (var log = JsonDocument.Parse(File.ReadAllText(path)))
        {
            Assert.Equal(2, log.RootElement.GetProperty("battleCount").GetInt32());
            Assert.Equal(2, log.RootElement.GetProperty("players").GetArrayLength());
        }

        // A new output writer keeps the first path out of the lines below, while the error writer
        // is kept, so the last check covers both runs.
        output = new StringWriter();
        Assert.Equal(0, SimulationCommand.Run(Common("quest", "--battles", "2", "--dungeon", "1"), output, error));
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // The command uses the real clock here, so each name is cut at its first 2, where the year
        // begins; the prefixes themselves contain no digit.
        Assert.Equal(["quest_", "quest_", "quest_all_"], lines.Select(l => Path.GetFileName(l)[..Path.GetFileName(l).IndexOf('2')]));
        Assert.Equal(string.Empty, error.ToString());
    }

    /// <summary>
    /// Each row but the empty one also gets --dir and --master. That is why --server alone is
    /// enough for the "not both" error, and why the bare --battles is followed by another option
    /// instead of a number.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "usage")]
    [InlineData(new[] { "bp", "--battles", "x" }, "not a positive whole number")]
    [InlineData(new[] { "bp", "--server", "http://127.0.0.1:9/api" }, "not both")]
    [InlineData(new[] { "fly", "--battles", "2" }, "unknown tool")]
    [InlineData(new[] { "bp", "--battles", "0" }, "not a positive whole number")]
    [InlineData(new[] { "bp", "--battles", "2", "--seed", "x" }, "not a whole number")]
    [InlineData(new[] { "bp", "--battles" }, "unexpected argument")]
    [InlineData(new[] { "quest", "--battles", "2", "--dungeon", "99" }, "no dungeon 99")]
    public void Bad_arguments_end_with_the_reason_and_no_log(string[] args, string reason)
    {
        using var fixture = new ToolFixture();
        var master = BPSimulationCommonTests.ContentMasterFolder();
        var error = new StringWriter();
        // The empty row stays empty so that it reaches the usage text.
        var all = args.Length == 0 ? args : [.. args, "--dir", fixture.Directory, "--master", master];
        Assert.Equal(2, SimulationCommand.Run(all, new StringWriter(), error));
        Assert.Contains(reason, error.ToString());
        // The folder is looked for first because GetFiles throws when it is missing, and a refused
        // run need not have created it.
        Assert.False(Directory.Exists(fixture.LogDirectory) && Directory.GetFiles(fixture.LogDirectory, "*.json").Length > 0);
    }

    [Fact]
    public void Without_a_master_source_the_local_server_given_serves_the_working_folders_master_data_and_progress_runs_to_100()
    {
        using var fixture = new ToolFixture();
        var master = BPSimulationCommonTests.ContentMasterFolder();
        var asked = new List<string>();
        var progress = new StringWriter();
        var output = new StringWriter();
        // No --battles: the default count; no --monster-id-max: the ids the smaller master data hold.
        Assert.Equal(0, SimulationCommand.Run(["bp", "--dir", fixture.Directory, "--seed", "4"], output, new StringWriter(), null, progress, folder =>
        {
            // Stands in for the local server: it notes which folder it was asked to serve and
            // answers with the content master data.
            asked.Add(folder);
            return SimulationMasterFiles.Read(master);
        }));

        // Asked exactly once, for the content/master folder below --dir, although that folder does
        // not exist in the fixture.
        Assert.Equal([Path.Combine(fixture.Directory, "content", "master")], asked);
        using (var log = JsonDocument.Parse(File.ReadAllText(output.ToString().Trim())))
        {
            Assert.Equal(int.Parse(SimulationCommand.DefaultBattles, System.Globalization.CultureInfo.InvariantCulture), log.RootElement.GetProperty("battleCount").GetInt32());
        }

        // Each frame starts with a carriage return to draw over the one before; only the last, at
        // 100 percent, ends the line.
        var frames = progress.ToString().Split('\r', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(frames.Length > 10, progress.ToString());
        Assert.Equal(ProgressLine.Format("bp", 100) + Environment.NewLine, frames[^1]);
        // Takes the number behind the bar, so a frame ending in "]  50 %" gives 50.
        var percents = frames.Select(f => int.Parse(f.Trim()[(f.IndexOf(']') + 1)..].Trim().TrimEnd('%').Trim(), System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(percents.Order(), percents);
        // No percentage occurs twice, so the line is redrawn only when its whole number changes.
        Assert.Equal(percents.Count, percents.Distinct().Count());
    }

    /// <summary>
    /// The bar has 30 cells: 50.05 percent fills 30 * 0.5005 = 15.015, cut to 15. The number is
    /// padded to three places, which keeps the line's length the same for a given name.
    /// </summary>
    [Theory]
    [InlineData(0f, "[                              ]   0 %")]
    [InlineData(50.05f, "[###############               ]  50 %")]
    [InlineData(100f, "[##############################] 100 %")]
    public void The_progress_line_fills_its_bar_by_the_percentage(float percent, string expected) =>
        Assert.Equal("quest " + expected, ProgressLine.Format("quest", percent));

    [Fact]
    public void Missing_input_files_or_master_folder_are_reported()
    {
        // Passing null twice leaves the csv folder in place but without its two files.
        using var fixture = new ToolFixture(null, null);
        var error = new StringWriter();
        var master = BPSimulationCommonTests.ContentMasterFolder();
        Assert.Equal(2, SimulationCommand.Run(["bp", "--battles", "2", "--dir", fixture.Directory, "--master", master], new StringWriter(), error));
        Assert.Contains("input files", error.ToString());
        // The input files are still absent in this run; only the master folder differs, and now it
        // is one that is not there.
        Assert.Equal(2, SimulationCommand.Run(["bp", "--battles", "2", "--dir", fixture.Directory, "--master", Path.Combine(fixture.Directory, "none")], new StringWriter(), error));
        Assert.Contains("does not exist", error.ToString());
    }

    [Fact]
    public void A_battle_power_run_reports_how_many_battles_it_fought_and_how_long_they_took()
    {
        using var fixture = new ToolFixture();
        var master = BPSimulationCommonTests.ContentMasterFolder();
        var output = new StringWriter();
        var timing = new StringWriter();
        Assert.Equal(0, SimulationCommand.Run(["bp", "--battles", "3", "--monster-id-max", "35", "--dir", fixture.Directory, "--master", master, "--seed", "5"],
            output, new StringWriter(), timing));

        int fought;
        using (var log = JsonDocument.Parse(File.ReadAllText(output.ToString().Trim())))
        {
            var players = log.RootElement.GetProperty("players");
            // Each result entry sums up one series of --battles 3, so the number fought is the
            // number of entries times 3.
            fought = players.EnumerateArray().Sum(p => p.GetProperty("results").GetArrayLength()) * 3;
        }

        var line = timing.ToString().Trim();
        // The doubled braces are an escape in the interpolated string and give the pattern {3},
        // three decimals of a second.
        Assert.Matches($"^{fought} battles in [0-9]+\\.[0-9]{{3}} s \\([0-9]+ battles a second\\)$", line);
        // More than 3 means that the count covers several series and not just the number given on
        // the command line.
        Assert.True(fought > 3);
    }

    /// <summary>
    /// 10000 / 2.5 gives 4000. With no time elapsed there is no rate to work out, and a dash takes
    /// its place.
    /// </summary>
    [Theory]
    [InlineData(10000, 2.5, "10000 battles in 2.500 s (4000 battles a second)")]
    [InlineData(0, 0.0, "0 battles in 0.000 s (- battles a second)")]
    public void The_timing_line_gives_the_rate_in_whole_battles_a_second(int battles, double seconds, string expected)
    {
        Assert.Equal(expected, SimulationCommand.TimingLine(battles, TimeSpan.FromSeconds(seconds)));
    }
}
