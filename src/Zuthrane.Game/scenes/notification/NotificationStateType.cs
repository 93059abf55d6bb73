/*
 * Keys under which NotificationStateManager registers its states; Init leads to Main.
 */
namespace Zuthrane.Game.Scenes.Notification;

public enum NotificationStateType
{
    Init = 0,
    Main = 1,
}
