using Zuthrane.Engine;

namespace Zuthrane.Game.App.Services.Notifications;

/// <summary>
/// Talks to the device's notification scheduler. Every instance registers the game's channel first, so the
/// channel exists whatever the order of calls. The id of the last notification of each type is kept in the stored
/// preferences under the type's name, so that it can still be cancelled after a restart.
/// </summary>
public sealed class AndroidLocalNotificationWrapper
{
    public static string ChannelId { get; } = "zuthrane";

    public const string ChannelName = "zuthrane";
    public const string ChannelDescription = "zuthrane notification";
    public const string SmallIcon = "icon_0";
    public const string LargeIcon = "icon_1";

    private readonly ILocalNotificationScheduler _scheduler;

    public AndroidLocalNotificationWrapper(ILocalNotificationScheduler? scheduler = null)
    {
        _scheduler = scheduler ?? LocalNotificationScheduler.Current;
        _scheduler.RegisterNotificationChannel(new NotificationChannel(ChannelId, ChannelName, NotificationImportance.High, ChannelDescription));
    }

    /// <summary>Replaces the earlier notification of the type; the fire time is the device's local time plus the delay.</summary>
    public void reserveNotification(string notificationType, string title, string body, int afterSec)
    {
        cancelNotification(notificationType);
        var notification = new LocalNotification(title, body, SmallIcon, LargeIcon, WallClock.Now.AddSeconds(afterSec));
        var id = _scheduler.SendNotification(notification, ChannelId);
        Prefs.SetInt(notificationType, id);
        // Written at once: an id lost in a crash would leave a notification nobody can cancel.
        Prefs.Save();
    }

    /// <summary>The stored id stays: cancelling it again does nothing.</summary>
    public void cancelNotification(string notificationType)
    {
        if (Prefs.HasKey(notificationType))
        {
            _scheduler.CancelNotification(Prefs.GetInt(notificationType));
        }
    }

    public void cancelAllDisplayedNotifications() => _scheduler.CancelAllDisplayedNotifications();

    public IReadOnlyList<NotificationChannel> GetNotificationChannels() => _scheduler.GetNotificationChannels();
}
