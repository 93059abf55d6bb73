/*
 * Sets the header's title and icon, closes the side menu and moves straight on to the main state.
 * Without a SystemManager the header work is skipped, but the change to Main still happens.
 */
using Zuthrane.Game.App;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.States;

namespace Zuthrane.Game.Scenes.Notification;

public sealed class NotificationStateInit(NotificationStateManager owner) : StateBase<NotificationStateManager>(owner)
{
    public override void OnEnter(object? argument)
    {
        if (SystemManager.Instance is { } system)
        {
            system.Header.Title = TextStringManager.Instance.GetText("NOTIFICATION_TITLE");
            system.Header.IconAssetName = "notification";
            system.Header.IsHumberger = false;
            system.Humberger.Close();
        }

        Owner.ChangeState(NotificationStateType.Main, null);
    }
}
