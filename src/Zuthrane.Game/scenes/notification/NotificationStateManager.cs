/*
 * Holds what the notification states share: the two bound views, the current list context and the
 * scene Back returns to. The scene fills in the views and origin before Init; Init then hands over
 * to Main, which creates the list context.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.States;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Scenes.Notification;

public sealed class NotificationStateManager : StateManager<NotificationStateManager, NotificationStateType>
{
    public ContextBehaviour? NotificationList { get; set; }

    public ContextBehaviour? NotificationNewsContentDetail { get; set; }

    public NotificationListContext? NotificationListContext { get; set; }

    public SceneType fromSceneType { get; set; } = SceneType.MainMenu;

    public override void Create()
    {
        base.Create();
        Register(NotificationStateType.Init, new NotificationStateInit(this));
        Register(NotificationStateType.Main, new NotificationStateMain(this));
    }
}
