namespace Zuthrane.Game.App.Services.Notifications;

/// <summary>A channel that notifications are sent on; the device shows its name and description in its settings.</summary>
public sealed record NotificationChannel(string Id, string Name, NotificationImportance Importance, string Description);
