namespace Zuthrane.Game.App.Services.Notifications;

/// <summary>A notification the scheduler holds, with the id it gave it.</summary>
public sealed record ScheduledNotification(int Id, string ChannelId, LocalNotification Notification);
