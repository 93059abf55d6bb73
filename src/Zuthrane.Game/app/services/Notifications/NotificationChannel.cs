namespace Zuthrane.Game.App.Services.Notifications;

public enum NotificationImportance
{
    Low,
    Default,
    High,
}

/// <summary>A channel that notifications are sent on; the device shows its name and description in its settings.</summary>
public sealed record NotificationChannel(string Id, string Name, NotificationImportance Importance, string Description);
