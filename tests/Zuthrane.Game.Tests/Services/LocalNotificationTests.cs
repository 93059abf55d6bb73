/*
 * Covers LocalNotificationWrapper, which builds texts and due times for the egg and stamina
 * notifications, and the scheduler that stores, reports and displays them. A notification's id is
 * kept in Prefs under its type, and this link is what lets a later call replace or cancel it, even
 * after a restart on the same data root. The beds start at a fixed time and the clock moves only
 * when a test advances it, so due times are exact. The last test works on a
 * FileNotificationScheduler directly to show how it recovers from a bad file.
 */
using Zuthrane.Engine;
using Zuthrane.Game.App;
using Zuthrane.Protocol.Models;

using Zuthrane.Game.App.Services.Notifications;
namespace Zuthrane.Game.Tests.Services;

public class LocalNotificationTests
{
    private static readonly DateTime Start = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Looked up at each use and not kept, because the restart test builds a second world and must
    /// then see that world's scheduler.
    /// </summary>
    private static ILocalNotificationScheduler Scheduler => LocalNotificationScheduler.Current;

    [Fact]
    public void Scheduling_a_type_again_replaces_its_notification_and_its_id_is_stored_under_the_type()
    {
        using var bed = new ServicesTestBed(Start);
        bed.Clock.LocalOffset = TimeSpan.FromHours(9);
        bed.UseLanguage(LanguageType.En);

        LocalNotificationWrapper.ReserveEggNotification(600);
        // Has to be read before the second call, which overwrites the stored id.
        var first = Prefs.GetInt("egg");
        LocalNotificationWrapper.ReserveEggNotification(1200);

        var scheduled = Assert.Single(Scheduler.Scheduled);
        // Replacing means cancelling and scheduling anew, so the notification gets a new id, and
        // Prefs must point to the new one.
        Assert.NotEqual(first, scheduled.Id);
        Assert.Equal(scheduled.Id, Prefs.GetInt(LocalNotificationWrapper.EGG_TYPE));
        Assert.Equal("zuthrane", scheduled.ChannelId);
        // Local time: UTC 12:00 plus nine hours plus the 1200 s of the second call.
        Assert.Equal(new LocalNotification("An egg is ready", "Come and see", "icon_0", "icon_1", new DateTime(2026, 5, 1, 21, 20, 0)), scheduled.Notification);
    }

    [Fact]
    public void Each_type_keeps_its_own_notification_and_cancelling_one_leaves_the_other()
    {
        using var bed = new ServicesTestBed(Start);
        bed.UseLanguage(LanguageType.Ja);

        LocalNotificationWrapper.ReserveEggNotification(60);
        LocalNotificationWrapper.ReserveStaminaNotification(120);
        Assert.Equal(2, Scheduler.Scheduled.Count);
        Assert.NotEqual(Prefs.GetInt("egg"), Prefs.GetInt("stamina"));

        LocalNotificationWrapper.CancelStaminaNotification();

        var left = Assert.Single(Scheduler.Scheduled);
        // The egg's stored id still matches the remaining entry, so the cancel went by the stamina
        // id and not by position.
        Assert.Equal(Prefs.GetInt("egg"), left.Id);
        Assert.Equal(("卵が孵ります", "見に行こう"), (left.Notification.Title, left.Notification.Text));
        // The cancelled id stays stored; cancelling it again changes nothing.
        Assert.True(Prefs.HasKey("stamina"));
        LocalNotificationWrapper.CancelStaminaNotification();
        Assert.Single(Scheduler.Scheduled);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void A_delay_that_is_not_positive_neither_schedules_nor_cancels(int delay)
    {
        using var bed = new ServicesTestBed(Start);
        // This one is the witness: a call that cancelled first and checked the delay afterwards
        // would remove it.
        LocalNotificationWrapper.ReserveStaminaNotification(300);
        var id = Prefs.GetInt("stamina");

        LocalNotificationWrapper.ReserveStaminaNotification(delay);

        // Both the schedule and the stored id must be unchanged; if only one of them moved, a
        // later cancel would miss the notification.
        Assert.Equal(id, Assert.Single(Scheduler.Scheduled).Id);
        Assert.Equal(id, Prefs.GetInt("stamina"));
    }

    [Fact]
    public void The_texts_are_fixed_in_the_players_language_when_the_notification_is_scheduled()
    {
        using var bed = new ServicesTestBed(Start);
        bed.UseLanguage(LanguageType.Ja);
        LocalNotificationWrapper.ReserveStaminaNotification(30);
        bed.UseLanguage(LanguageType.En);
        LocalNotificationWrapper.ReserveEggNotification(30);

        // Indexed by id, so the check does not depend on the order in which the scheduler lists
        // its entries.
        var byId = Scheduler.Scheduled.ToDictionary(n => n.Id, n => n.Notification.Title);
        // The language was switched to English after this one was scheduled, yet its title stays
        // Japanese.
        Assert.Equal("スタミナ回復", byId[Prefs.GetInt("stamina")]);
        Assert.Equal("An egg is ready", byId[Prefs.GetInt("egg")]);
    }

    [Fact]
    public void After_a_restart_the_stamina_notification_of_the_earlier_run_is_still_cancelled_and_ids_are_not_reused()
    {
        // The root is made outside both beds, so the first can be disposed while its stored
        // schedule and Prefs stay for the second.
        var root = DataRoot.CreateTemporary();
        try
        {
            int staminaId;
            using (var bed = new ServicesTestBed(Start, root))
            {
                LocalNotificationWrapper.ReserveStaminaNotification(3600);
                LocalNotificationWrapper.ReserveEggNotification(3600);
                staminaId = Prefs.GetInt("stamina");
            }

            // Five minutes later is well before the 3600 s are over, so both notifications are
            // still waiting and not yet due.
            using (var bed = new ServicesTestBed(Start.AddMinutes(5), root))
            {
                Assert.Equal(2, Scheduler.Scheduled.Count);
                Assert.Equal(staminaId, Prefs.GetInt("stamina"));

                LocalNotificationWrapper.CancelStaminaNotification();
                Assert.Equal(Prefs.GetInt("egg"), Assert.Single(Scheduler.Scheduled).Id);

                LocalNotificationWrapper.ReserveStaminaNotification(60);
                // The new id must differ from the egg's, which is still in use, and also from the
                // cancelled one, so numbering continues across the restart instead of filling
                // gaps.
                Assert.DoesNotContain(Prefs.GetInt("stamina"), new[] { staminaId, Prefs.GetInt("egg") });
            }
        }
        finally
        {
            Directory.Delete(root.DataFolder, recursive: true);
        }
    }

    [Fact]
    public void Due_notifications_are_reported_once_then_shown_until_all_displayed_ones_are_removed()
    {
        using var bed = new ServicesTestBed(Start);
        LocalNotificationWrapper.ReserveEggNotification(10);
        LocalNotificationWrapper.ReserveStaminaNotification(100);

        Assert.Empty(Scheduler.ReportDue());
        // The clock lands exactly on the egg's due time, so a notification counts as due at its
        // time and not only after it. The stamina one, at 100 s, has to wait.
        bed.Clock.Advance(TimeSpan.FromSeconds(10));
        var due = Assert.Single(Scheduler.ReportDue());
        Assert.Equal(Prefs.GetInt("egg"), due.Id);
        // Reporting moves the entry from the schedule to the display, so asking again at the same
        // time gives nothing.
        Assert.Empty(Scheduler.ReportDue());
        Assert.Equal(due, Assert.Single(Scheduler.Displayed));

        // A notification that has fired can no longer be cancelled from the schedule; it stays on display.
        LocalNotificationWrapper.CancelNotification("egg");
        Assert.Single(Scheduler.Displayed);

        LocalNotificationWrapper.CancelAllDisplayedNotifications();
        Assert.Empty(Scheduler.Displayed);
        // Clearing the display leaves waiting notifications alone.
        Assert.Equal(Prefs.GetInt("stamina"), Assert.Single(Scheduler.Scheduled).Id);
    }

    [Fact]
    public void Every_use_registers_the_one_game_channel_and_the_settings_query_answers_minus_one()
    {
        using var bed = new ServicesTestBed(Start);

        Assert.Equal(-1, LocalNotificationWrapper.GetNotificationSettings());
        // A second use of the wrapper, so that the single channel below shows that registering
        // again adds no duplicate.
        LocalNotificationWrapper.CancelAllDisplayedNotifications();

        var channel = Assert.Single(Scheduler.GetNotificationChannels());
        Assert.Equal(new NotificationChannel("zuthrane", "zuthrane", NotificationImportance.High, "zuthrane notification"), channel);
        Assert.Equal("zuthrane", AndroidLocalNotificationWrapper.ChannelId);
    }

    [Fact]
    public void An_unreadable_schedule_file_is_kept_aside_and_the_scheduler_starts_empty()
    {
        using var host = new HeadlessHost(Start);
        var path = host.DataRoot.DataPath(FileNotificationScheduler.FileName);
        // This is well-formed JSON, but the id is a text where a number is needed, so it is the
        // reading into the schedule that fails. The file must be in place before the scheduler is
        // constructed.
        File.WriteAllText(path, "{\"scheduled\":[{\"id\":\"x\"}]}");

        var scheduler = new FileNotificationScheduler(host.DataRoot);

        Assert.Empty(scheduler.Scheduled);
        Assert.False(File.Exists(path));
        // The bad file is renamed and not deleted, so its content can still be looked at, and the
        // normal name becomes free for a new schedule.
        Assert.Single(Directory.GetFiles(host.DataRoot.DataFolder, FileNotificationScheduler.FileName + ".broken-*"));
        // With nothing loaded, numbering begins at 1.
        Assert.Equal(1, scheduler.SendNotification(new LocalNotification("t", "b", "icon_0", "icon_1", WallClock.Now), "zuthrane"));
        // A second scheduler on the same root reads the entry back, so the replacement file was
        // written and is readable.
        Assert.Single(new FileNotificationScheduler(host.DataRoot).Scheduled);
    }
}
