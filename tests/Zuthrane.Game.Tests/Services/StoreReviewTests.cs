/*
 * Checks when StoreReviewManager asks for a store rating and what its yes/no dialog then does.
 * Except for the last one, each test builds a ServicesTestBed on a set clock, calls the static
 * Review and, where the dialog matters, steps the host so that the delayed dialog can open.
 * Results are read from the analytics events, the yes/no dialog and the pages opened in the
 * browser. The time of the last question is kept in Prefs, so it links the calls within a test,
 * and also two beds that share one data root.
 */
using System.Globalization;
using Zuthrane.Engine;
using Zuthrane.Game.App;
using Zuthrane.Protocol.Models;
using Zuthrane.Protocol.Settings;

using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Services;
using Zuthrane.Game.App.Services.Review;
namespace Zuthrane.Game.Tests.Services;

public class StoreReviewTests
{
    /// <summary>
    /// February has no 31st, so a month from this time ends on February 28. The tests that add 3,
    /// 10 or 20 days to it stay inside the interval.
    /// </summary>
    private static readonly DateTime Start = new(2026, 1, 31, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Counts the event and not the dialog. The event is there as soon as Review returns, so no
    /// host step is needed before counting.
    /// </summary>
    private static int Asked(ServicesTestBed bed) => bed.Analytics.Events.Count(e => e.Name == "show_store_review");

    [Fact]
    public void A_second_question_within_the_month_does_nothing_unless_the_caller_ignores_the_interval()
    {
        using var bed = new ServicesTestBed(Start);

        StoreReviewManager.Review(3, false);
        // 20 days lead to February 20, before the interval ends on February 28, so the next call
        // is dropped.
        bed.Clock.Advance(TimeSpan.FromDays(20));
        StoreReviewManager.Review(4, false);
        // One second is longer than the dialog's 0.7 second delay, so a dialog from the dropped
        // call would have been counted by now.
        bed.Host.StepSeconds(1);

        Assert.Equal(1, Asked(bed));
        Assert.Equal(1, bed.System.YesNoOpened);
        Assert.Equal(AnalyticsParameter.Integer("screen", 3), Assert.Single(bed.Analytics.Last.Parameters));

        // Taken before the forced call because that call stores the clock's current time, which
        // the last assertion compares.
        var forced = bed.Clock.UtcNow;
        StoreReviewManager.Review(2, true);
        Assert.Equal(2, Asked(bed));
        Assert.Equal(AnalyticsParameter.Integer("screen", 2), bed.Analytics.Last.Parameters[0]);
        // The forced question moved the stored time: a month after the first is not enough any more.
        bed.Clock.Advance(TimeSpan.FromDays(15));
        // It is now March 7: past February 28, but short of March 20, a month after the forced
        // question.
        StoreReviewManager.Review(3, false);
        Assert.Equal(2, Asked(bed));
        Assert.Equal(forced, StoreReviewManager.ReadLastStoreReviewTime());
    }

    /// <summary>
    /// The month is added by the calendar, and the day is cut to the last one of a shorter month:
    /// January 31 leads to February 28 in 2026 and to February 29 in 2028. The exact end of the
    /// interval already allows the question; one second earlier does not.
    /// </summary>
    [Theory]
    [InlineData("2026-01-31T10:00:00", "2026-02-28T10:00:00", true)]
    [InlineData("2026-01-31T10:00:00", "2026-02-28T09:59:59", false)]
    [InlineData("2028-01-31T10:00:00", "2028-02-29T10:00:00", true)]
    [InlineData("2028-01-31T10:00:00", "2028-02-28T10:00:00", false)]
    [InlineData("2026-03-15T00:00:00", "2026-04-15T00:00:00", true)]
    [InlineData("2026-03-15T00:00:00", "2026-04-14T23:59:59", false)]
    [InlineData("2026-12-10T08:00:00", "2027-01-10T08:00:00", true)]
    public void The_interval_is_one_calendar_month_to_the_same_time_of_day(string first, string second, bool asks)
    {
        // The texts carry no zone, so the parsed time is only marked as UTC and its digits stay as
        // written.
        var parse = (string s) => DateTime.SpecifyKind(DateTime.Parse(s, CultureInfo.InvariantCulture), DateTimeKind.Utc);
        using var bed = new ServicesTestBed(parse(first));
        StoreReviewManager.Review(3, false);

        bed.Clock.Set(parse(second));
        StoreReviewManager.Review(3, false);

        // The first question is asked in each case because nothing is stored yet, so a count of 2
        // means that the second one passed.
        Assert.Equal(asks ? 2 : 1, Asked(bed));
    }

    [Fact]
    public void The_dialog_opens_after_0_7_wall_clock_seconds_with_its_texts_and_yes_opens_the_store_page_0_1_seconds_later()
    {
        using var bed = new ServicesTestBed(Start);
        bed.UseLanguage(LanguageType.En);
        // With a time scale of 0 the game's scaled time stands still. A delay that ran on it would
        // never end, so the dialog opening below shows that the wall clock is used.
        bed.Host.World.Time.TimeScale = 0;
        var dialog = bed.System.YesNoDialog;

        StoreReviewManager.Review(0, true);
        bed.Host.StepSeconds(0.6);
        Assert.Equal(0, bed.System.YesNoOpened);
        // The steps add up to 0.6 and then 0.8 seconds, one on each side of the 0.7 second delay.
        bed.Host.StepSeconds(0.2);
        Assert.Equal(1, bed.System.YesNoOpened);
        Assert.Equal(("Enjoying the game?", "Please rate us in the store", "Rate", "Cancel"), (dialog.Title, dialog.Text, dialog.YES, dialog.NO));
        Assert.False(dialog.IsClosed);

        dialog.OnSelectOK();
        Assert.True(dialog.IsClosed);
        Assert.Equal(("", ""), (dialog.Title, dialog.Text));
        Assert.Null(dialog.SelectOK);
        Assert.Null(dialog.SelectCancel);
        // OK closes and empties the dialog at once, but the page waits 0.1 seconds more, so
        // nothing is open until the next step.
        Assert.Empty(bed.Host.Browser.Opened);
        bed.Host.StepSeconds(0.15);
        Assert.Equal([ZuthraneSettings.Current.StorePageUrl], bed.Host.Browser.Opened);
    }

    [Fact]
    public void Cancel_closes_and_clears_the_dialog_but_the_time_stays_stored_and_no_page_opens()
    {
        using var bed = new ServicesTestBed(Start);
        var dialog = bed.System.YesNoDialog;

        StoreReviewManager.Review(1, true);
        // The time is stored when the question is asked, before the dialog opens, so the answer
        // has no part in it.
        Assert.Equal(Start, StoreReviewManager.ReadLastStoreReviewTime());
        bed.Host.StepSeconds(1);
        dialog.OnSelectCancel();
        // Longer than the 0.1 second delay of the store page, so a page opened by Cancel would
        // show up here.
        bed.Host.StepSeconds(1);

        Assert.True(dialog.IsClosed);
        Assert.Equal(("", ""), (dialog.Title, dialog.Text));
        Assert.Null(dialog.SelectOK);
        Assert.Empty(bed.Host.Browser.Opened);
        Assert.Equal(Start, StoreReviewManager.ReadLastStoreReviewTime());
    }

    [Fact]
    public void The_stored_time_survives_a_restart_and_still_holds_the_next_question_back()
    {
        // Both beds use this root, so what the first one stores in Prefs is found by the second.
        // It is deleted only after both are disposed.
        var root = DataRoot.CreateTemporary();
        try
        {
            using (var bed = new ServicesTestBed(Start, root))
            {
                StoreReviewManager.Review(3, false);
            }
            using (var bed = new ServicesTestBed(Start.AddDays(10), root))
            {
                // Without a stored time the question would be asked, so the key is checked first:
                // the refusal below must come from the loaded value.
                Assert.True(Prefs.HasKey(StoreReviewManager.LastStoreReviewTimeKey));
                StoreReviewManager.Review(3, false);
                Assert.Equal(0, Asked(bed));
            }
        }
        finally
        {
            Directory.Delete(root.DataFolder, recursive: true);
        }
    }

    [Fact]
    public void A_time_stored_as_the_devices_date_text_is_still_read_and_one_that_is_no_time_lets_the_question_be_asked()
    {
        using var bed = new ServicesTestBed(Start.AddDays(3));

        // The format of the current culture keeps whole seconds but no zone. Start has no fraction
        // of a second, so it reads back equal.
        Prefs.SetString(StoreReviewManager.LastStoreReviewTimeKey, Start.ToString(CultureInfo.CurrentCulture));
        Assert.Equal(Start, StoreReviewManager.ReadLastStoreReviewTime());
        StoreReviewManager.Review(3, false);
        Assert.Equal(0, Asked(bed));

        // Text that can't be read as a time counts as no earlier question: Review asks, then
        // replaces it with the current time, February 3.
        Prefs.SetString(StoreReviewManager.LastStoreReviewTimeKey, "not a time");
        StoreReviewManager.Review(3, false);
        Assert.Equal(1, Asked(bed));
        Assert.Equal(Start.AddDays(3), StoreReviewManager.ReadLastStoreReviewTime());
    }

    [Fact]
    public void Without_the_system_manager_the_question_is_answered_no_at_once_and_nothing_waits_or_opens()
    {
        // A bare host is used here, so the analytics sink and the default system manager have to
        // be registered before Review is called.
        using var host = new HeadlessHost(Start);
        var analytics = new MemoryAnalyticsSink();
        AnalyticsService.Use(analytics);
        var fallback = new DefaultServiceSystemManager();
        host.World.Services.Set<IServiceSystemManager>(fallback);

        StoreReviewManager.Review(0, true);
        host.StepSeconds(1);

        // The default manager leaves its dialog closed and without a handler, so the second
        // stepped above opens no page. The analytics event is still sent.
        Assert.True(fallback.YesNoDialog.IsClosed);
        Assert.Null(fallback.YesNoDialog.SelectOK);
        Assert.Empty(host.Browser.Opened);
        Assert.Single(analytics.Events);
    }
}
