namespace Zuthrane.Game.App.Services.Notifications;

/// <summary>One notification as it is handed to the scheduler. The fire time is the device's local time.</summary>
public sealed record LocalNotification(string Title, string Text, string SmallIcon, string LargeIcon, DateTime FireTime);

/// <summary>A notification the scheduler holds, with the id it gave it.</summary>
public sealed record ScheduledNotification(int Id, string ChannelId, LocalNotification Notification);
