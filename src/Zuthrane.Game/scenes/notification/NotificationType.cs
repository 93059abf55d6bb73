namespace Zuthrane.Game.Scenes.Notification;

/// <summary>The notification screen's tabs.</summary>
public enum NotificationType
{
    NewsUpdate = 0,
    NewsNotice = 1,
    Notifications = 2,
}
