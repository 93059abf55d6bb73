using Zuthrane.Game.App;
using Zuthrane.Game.Framework.States;

namespace Zuthrane.Game.Scenes.Notification;

public sealed class NotificationStateInit(NotificationStateManager owner) : StateBase<NotificationStateManager>(owner)
{
    public override void OnEnter(object? argument)
    {
        SystemManager.Instance?.Humberger.Close();
        Owner.ChangeState(NotificationStateType.Main, null);
    }
}
