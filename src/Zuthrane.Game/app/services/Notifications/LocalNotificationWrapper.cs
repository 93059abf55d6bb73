using Zuthrane.Game.App.Text;

namespace Zuthrane.Game.App.Services.Notifications;

/// <summary>
/// The screens' front for local reminders: an egg that is ready, stamina that has recovered. Each type has at most
/// one scheduled notification; its texts are fixed when it is scheduled, in the player's language then.
/// </summary>
public static class LocalNotificationWrapper
{
    public const string EGG_TYPE = "egg";
    public const string STAMINA_TYPE = "stamina";

    /// <summary>The push status the login calls send: the channels are read, the answer is always −1.</summary>
    public const int NotificationSettingsUnknown = -1;

    /// <summary>A delay of 0 or below schedules nothing and leaves an earlier notification of the type scheduled.</summary>
    public static void ReserveNotification(string notificationType, string title, string body, int afterSec)
    {
        var wrapper = new AndroidLocalNotificationWrapper();
        if (afterSec > 0)
        {
            wrapper.reserveNotification(notificationType, title, body, afterSec);
        }
    }

    public static void CancelNotification(string notificationType) => new AndroidLocalNotificationWrapper().cancelNotification(notificationType);

    public static void CancelAllDisplayedNotifications() => new AndroidLocalNotificationWrapper().cancelAllDisplayedNotifications();

    public static void ReserveEggNotification(int sec)
    {
        var texts = TextStringManager.Instance;
        ReserveNotification(EGG_TYPE, texts.GetText("SYSTEM_MESSAGE30"), texts.GetText("SYSTEM_MESSAGE31"), sec);
    }

    public static void ReserveStaminaNotification(int sec)
    {
        var texts = TextStringManager.Instance;
        ReserveNotification(STAMINA_TYPE, texts.GetText("SYSTEM_MESSAGE28"), texts.GetText("SYSTEM_MESSAGE29"), sec);
    }

    public static void CancelStaminaNotification() => CancelNotification(STAMINA_TYPE);

    public static int GetNotificationSettings()
    {
        var channels = new AndroidLocalNotificationWrapper().GetNotificationChannels();
        Zuthrane.Engine.Log.Debug($"Notification channels registered: {channels.Count}");
        return NotificationSettingsUnknown;
    }
}
