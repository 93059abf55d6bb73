/*
 * Names a channel's importance; files store the name, so renaming breaks loading.
 */
namespace Zuthrane.Game.App.Services.Notifications;

public enum NotificationImportance
{
    Low,
    Default,
    High,
}
