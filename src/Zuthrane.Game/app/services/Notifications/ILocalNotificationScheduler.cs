namespace Zuthrane.Game.App.Services.Notifications;

/// <summary>The device's local notification scheduler. Ids are opaque integers, never reused.</summary>
public interface ILocalNotificationScheduler
{
    /// <summary>Registering a channel again replaces its name, importance and description.</summary>
    void RegisterNotificationChannel(NotificationChannel channel);

    IReadOnlyList<NotificationChannel> GetNotificationChannels();

    int SendNotification(LocalNotification notification, string channelId);

    /// <summary>An id that has fired, was cancelled or was never given changes nothing.</summary>
    void CancelNotification(int id);

    /// <summary>Removes the notifications on display; scheduled ones stay.</summary>
    void CancelAllDisplayedNotifications();

    IReadOnlyList<ScheduledNotification> Scheduled { get; }

    IReadOnlyList<ScheduledNotification> Displayed { get; }

    /// <summary>Moves every scheduled notification whose fire time has come to the displayed ones and returns them.</summary>
    IReadOnlyList<ScheduledNotification> ReportDue();
}
