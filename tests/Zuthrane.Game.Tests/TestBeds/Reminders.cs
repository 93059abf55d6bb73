using Zuthrane.Engine;
using Zuthrane.Game.App.Services.Notifications;

namespace Zuthrane.Game.Tests.TestBeds;

/// <summary>The local reminders the current world's scheduler holds, by the type each was scheduled under.</summary>
internal static class Reminders
{
    /// <summary>Schedules an egg and a stamina reminder an hour away, as a quest start and a hatch leave them.</summary>
    public static void ScheduleEggAndStamina()
    {
        LocalNotificationWrapper.ReserveEggNotification(3600);
        LocalNotificationWrapper.ReserveStaminaNotification(3600);
    }

    /// <summary>The types whose stored id is among the scheduled notifications, in name order.</summary>
    public static string[] ScheduledTypes()
    {
        var ids = LocalNotificationScheduler.Current.Scheduled.Select(n => n.Id).ToHashSet();
        return [.. new[] { LocalNotificationWrapper.EGG_TYPE, LocalNotificationWrapper.STAMINA_TYPE }
            .Where(type => Prefs.HasKey(type) && ids.Contains(Prefs.GetInt(type)))
            .Order(StringComparer.Ordinal)];
    }
}
