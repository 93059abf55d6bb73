/*
 * Exercises the analytics path from the AnalyticsEvents helpers through AnalyticsService to the
 * sink of the current world, and the line-per-event file that FileAnalyticsSink writes. Tests that
 * go through the service build a HeadlessHost first, since the sink belongs to the world and Use
 * changes it only there. Tests of the file itself call a sink directly and read the result back
 * with ReadAll or as raw text. Where only names and parameters matter, a MemoryAnalyticsSink takes
 * the file's place and can be inspected after its world has ended.
 */
using Zuthrane.Engine;
using Zuthrane.Game.App;

using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Services.Review;
using Zuthrane.Game.App.Services;
namespace Zuthrane.Game.Tests.Services;

public class AnalyticsSinkTests
{
    private const string PrivateKey = "4c0ab6625fdd4b97f9725e3f91fdaabefeb6d482746a4af40f53399132fc61c1";

    [Fact]
    public void Without_a_sink_set_events_go_as_json_lines_into_the_worlds_data_folder_with_their_kinds()
    {
        using var host = new HeadlessHost(new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc));

        AnalyticsEvents.StartQuest(3, 2, [new Protocol.Models.UserMonsterModel { id = 11 }]);
        AnalyticsEvents.SelectGameNews();
        AnalyticsEvents.SetUserId(42);
        AnalyticsEvents.SetUserPropertyAttributionStatus("Organic");

        // No Use call comes before this, so the sink seen here is the one a world gets by default.
        var sink = Assert.IsType<FileAnalyticsSink>(AnalyticsService.Sink);
        Assert.Equal(host.DataRoot.DataPath("analytics", "events.jsonl"), sink.FilePath);
        var lines = sink.ReadAll();
        Assert.Equal(4, lines.Count);
        // ReadAll leaves out lines it cannot parse, so the raw count is checked too: four raw and
        // four parsed lines mean that nothing was skipped.
        Assert.Equal(4, File.ReadAllLines(sink.FilePath).Length);

        // The host's clock starts at the given time and nothing advances it, so the stamp is
        // exact; it is UTC with seven decimals.
        Assert.Equal("2026-03-04T05:06:07.0000000Z", (string?)lines[0]["time"]);
        Assert.Equal("event", (string?)lines[0]["type"]);
        Assert.Equal("start_quest", (string?)lines[0]["name"]);
        // StartQuest(3, 2, monster 11) gives three entries in this order. The monster key is
        // numbered from 1, and its id is typed "F" and read as a double, while the quest and party
        // ids are typed "I".
        var parameters = lines[0]["parameters"]!.AsArray();
        Assert.Equal(["quest_id", "party_id", "user_monster_id_1"], parameters.Select(p => (string?)p!["key"]));
        Assert.Equal(["I", "I", "F"], parameters.Select(p => (string?)p!["type"]));
        Assert.Equal(3, (long)parameters[0]!["value"]!);
        Assert.Equal(11d, (double)parameters[2]!["value"]!);

        // An event without parameters still carries an empty array; with the node missing, AsArray
        // could not be called.
        Assert.Empty(lines[1]["parameters"]!.AsArray());
        Assert.Equal(("user_id", "42"), ((string?)lines[2]["type"], (string?)lines[2]["value"]));
        Assert.Equal(("user_property", ServiceSettings.Current.AttributionKeyPrefix + "_status", "Organic"),
            ((string?)lines[3]["type"], (string?)lines[3]["name"], (string?)lines[3]["value"]));
    }

    [Fact]
    public void The_file_keeps_earlier_lines_when_the_sink_is_made_again_and_skips_a_torn_last_line()
    {
        var root = DataRoot.CreateTemporary();
        try
        {
            new FileAnalyticsSink(root).LogEvent("first", [AnalyticsParameter.Text("k", "v")]);
            var again = new FileAnalyticsSink(root);
            // Half a JSON object imitates a write that was cut off. The newline after it matters:
            // without it "second" would be appended to the broken text and be lost with it.
            File.AppendAllText(again.FilePath, "{\"type\":\"ev");
            File.AppendAllText(again.FilePath, "\n");
            again.LogEvent("second", []);

            Assert.Equal(["first", "second"], again.ReadAll().Select(l => (string?)l["name"]));
        }
        finally
        {
            // The root was made by the test and not by a host, so the test removes it, also when
            // an assertion fails.
            Directory.Delete(root.DataFolder, recursive: true);
        }
    }

    [Theory]
    [InlineData(PrivateKey)]
    [InlineData("0x" + PrivateKey)]
    [InlineData(" 0X" + PrivateKey + " ")]
    public void A_value_shaped_like_a_private_key_never_reaches_the_analytics_file(string typed)
    {
        using var host = new HeadlessHost();
        var sink = new FileAnalyticsSink(host.DataRoot);
        // Use needs the host's world to exist already. Handing over this instance gives the test
        // the FilePath of the file it reads below.
        AnalyticsService.Use(sink);

        AnalyticsEvents.ViewSercretKey();
        AnalyticsEvents.CopySercretKey();
        AnalyticsEvents.UpdateUserName(typed);
        // This call becomes lines[3], which is covered by the search through the whole text;
        // lines[2] and lines[4] are also checked for the placeholder that replaces the value.
        AnalyticsEvents.CreateAccount("import", typed);
        AnalyticsEvents.SetUserPropertyAttributionCampaign(typed);

        var text = File.ReadAllText(sink.FilePath);
        // The raw text is searched without regard to case, so a key written in upper case or under
        // an unexpected field would be found as well.
        Assert.DoesNotContain(PrivateKey, text, StringComparison.OrdinalIgnoreCase);
        var lines = sink.ReadAll();
        Assert.Empty(lines[0]["parameters"]!.AsArray());
        Assert.Empty(lines[1]["parameters"]!.AsArray());
        Assert.Equal(AnalyticsService.RedactedValue, (string?)lines[2]["parameters"]![0]!["value"]);
        Assert.Equal(AnalyticsService.RedactedValue, (string?)lines[4]["value"]);
    }

    /// <summary>
    /// The accepted shape is 64 hex digits with at most one 0x or 0X in front and blanks or a
    /// newline around it. Eight digits, 65 digits, a doubled prefix, a trailing "g" and a leading
    /// "x" without the zero each break one part of that rule.
    /// </summary>
    [Theory]
    [InlineData("Ann", false)]
    [InlineData("4c0883a6", false)]
    [InlineData(PrivateKey + "0", false)]
    [InlineData("0x" + PrivateKey, true)]
    [InlineData(" 0X" + PrivateKey + "\n", true)]
    [InlineData(PrivateKey, true)]
    [InlineData("0x0x" + PrivateKey, false)]
    [InlineData("0x" + PrivateKey + "g", false)]
    [InlineData("x" + PrivateKey, false)]
    public void Only_a_full_key_shape_counts_as_a_private_key(string text, bool secret) =>
        Assert.Equal(secret, AnalyticsService.LooksLikePrivateKey(text));

    [Fact]
    public void The_analytics_file_is_readable_by_its_user_only()
    {
        // File.GetUnixFileMode is not supported on Windows, so the test ends early and passes
        // there.
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        using var host = new HeadlessHost();
        var sink = new FileAnalyticsSink(host.DataRoot);
        // The event makes sure that the file exists before its mode is read.
        sink.LogEvent("open_book", []);

        // The comparison is exact: any group, other or execute bit in addition to read and write
        // for the user fails it.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(sink.FilePath));
    }

    [Fact]
    public void The_services_own_login_event_goes_with_an_empty_parameter_list()
    {
        var sink = new MemoryAnalyticsSink();
        // The sink is created outside the using block so that its events can be read after the
        // world is gone.
        using (new HeadlessHost())
        {
            AnalyticsService.Use(sink);
            AnalyticsService.LogEvent(AnalyticsService.EventLogin);
        }

        var login = Assert.Single(sink.Events);
        Assert.Equal("login", login.Name);
        // LogEvent was called with a name only, so the service has to supply the list itself; a
        // sink may then loop over Parameters without a null check.
        Assert.NotNull(login.Parameters);
        Assert.Empty(login.Parameters);
    }

    [Fact]
    public void The_version_text_is_the_one_the_build_stamped_on_the_game_and_the_engine()
    {
        Assert.Equal(Zuthrane.Engine.Platform.AppInfo.ReadVersion(typeof(VersionManager).Assembly), VersionManager.AppVersion);
        Assert.Equal(Zuthrane.Engine.Platform.AppInfo.Version, VersionManager.AppVersion);
        // The pattern is tied to the start only, so a suffix after the three numbers, as in
        // 1.2.3-beta, still passes.
        Assert.Matches(@"^\d+\.\d+\.\d+", VersionManager.AppVersion);
    }

    [Fact]
    public void Each_world_keeps_its_own_sink_until_it_ends()
    {
        var outer = new MemoryAnalyticsSink();
        var inner = new MemoryAnalyticsSink();
        using (new HeadlessHost())
        {
            AnalyticsService.Use(outer);
            // The nested host becomes the current world, so Use(inner) does not touch the outer
            // world's sink. When the block ends the outer world is current again, and OpenGacha
            // reaches its sink without another Use call.
            using (new HeadlessHost())
            {
                AnalyticsService.Use(inner);
                AnalyticsEvents.OpenBook();
            }
            AnalyticsEvents.OpenGacha();
        }

        Assert.Equal(["open_book"], inner.Events.Select(e => e.Name));
        Assert.Equal(["open_gacha"], outer.Events.Select(e => e.Name));
    }
}
