using Zuthrane.Engine;
using Zuthrane.Game.Scenes.MainMenu;

namespace Zuthrane.Game.Tests.MainMenu;

/// <summary>The world tree's status reports on the stepped clock: their interval, one at a time, and a refused count.</summary>
public class StatusReportTests
{
    private static int Reports(MemoryLogSink log, MainMenuTestBed bed) => log.Entries.Count(e =>
        e.Message.StartsWith("[HTTP] Request ", StringComparison.Ordinal)
        && e.Message.Contains(bed.LocalServer.ApplicationHostUrl + "/worldTree/updateStatus", StringComparison.Ordinal));

    [Fact]
    public void Reports_go_out_just_over_ten_seconds_apart_one_at_a_time_and_a_report_asked_meanwhile_follows()
    {
        using var bed = new MainMenuTestBed();
        using var log = Log.Capture();
        bed.Register();
        var manager = bed.EnterMainMenu();
        bed.AnswerStartDialogs();
        var state = Assert.IsType<MainMenuStateMain>(manager.CurrentState);
        // The new account's rare egg is due at once: its report goes first.
        bed.RunUntil(() => Reports(log, bed) == 1 && !manager.IsCallingWorldTreeUpdateStatusApi, "no report for the due rare egg");
        var before = Reports(log, bed);

        bed.StepSeconds(9.5);
        Assert.Equal(before, Reports(log, bed));
        bed.StepSeconds(1.0);
        bed.RunUntil(() => Reports(log, bed) == before + 1, "no report after ten seconds");

        // Two reports asked for while one is under way wait for it; the periodic check starts none meanwhile.
        bed.RunUntil(() => !manager.IsCallingWorldTreeUpdateStatusApi, "the first report did not end");
        var second = Reports(log, bed);
        state.UpdateWorldTree(false);
        state.UpdateWorldTree(false);
        // The first is under way, the second waits for it: one request out, the flag held.
        Assert.True(manager.IsCallingWorldTreeUpdateStatusApi);
        Assert.Equal(second + 1, Reports(log, bed));
        bed.RunUntil(() => Reports(log, bed) == second + 2 && !manager.IsCallingWorldTreeUpdateStatusApi,
            "the second asked report did not follow the first");
        Assert.Equal(second + 2, Reports(log, bed));
    }

    [Fact]
    public void A_refused_count_takes_the_servers_count_holds_the_timed_places_back_an_hour_and_says_why()
    {
        using var bed = new MainMenuTestBed();
        bed.Register();
        var manager = bed.EnterMainMenu();
        bed.AnswerStartDialogs();
        var state = Assert.IsType<MainMenuStateMain>(manager.CurrentState);
        // A count no tree could lay in this time.
        bed.Manager.Header.EggCount = 500;

        bed.Run(state.UpdateWorldTreeAfterIntervalImpl(false));

        Assert.Equal(0, bed.Manager.Header.EggCount);
        var dialog = bed.Manager.ErrorDialog;
        Assert.Equal((false, bed.Text("SYSTEM_MESSAGE47")), (dialog.IsClosed, dialog.Text));
        var now = bed.Host.Clock.UtcNow;
        Assert.All(Enumerable.Range(1, 14), i => Assert.InRange((MainMenuStateMain.LoadNextHatchAt(i) - now).TotalSeconds, 3600 + 178, 3600 + 181));
        // Rebuilt: the normal egg shows again, the timed places wait out the penalty.
        Assert.False(manager.MainMenuContext.Eggs[0].IsBlank);
        Assert.All(manager.MainMenuContext.Eggs.Skip(1), place => Assert.True(place.IsBlank));
    }

    [Fact]
    public void A_rare_egg_already_due_on_entry_starts_one_report_in_the_first_frames_and_shows_no_countdown()
    {
        using var bed = new MainMenuTestBed();
        using var log = Log.Capture();
        bed.Register();
        var manager = bed.EnterMainMenu();

        bed.RunUntil(() => Reports(log, bed) >= 1 && !manager.IsCallingWorldTreeUpdateStatusApi, "no report for the due rare egg");
        bed.Host.Step(30);
        Assert.Equal(1, Reports(log, bed));
        Assert.True(manager.MainMenuContext.HasRaremonEgg);
        Assert.True(manager.WorldTreeEggDataContext.HasRaremonEgg);
        Assert.Equal("0:00:00", manager.MainMenuContext.EggTimer);
    }
}
