namespace Zuthrane.Game.App.Services.Notifications;

/// <summary>One notification as it is handed to the scheduler. The fire time is the device's local time.</summary>
public sealed record LocalNotification(string Title, string Text, string SmallIcon, string LargeIcon, DateTime FireTime);
