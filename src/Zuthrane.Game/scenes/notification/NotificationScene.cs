/*
 * Builds the notification view, attaches this component to it and drives the state machine from
 * the engine's update. On entry the scene starts a fade-in, finds the two bound child views by the
 * name constants of NotificationView and hands them to the manager together with the return scene.
 * Init comes last, because the main state binds its context to those views and reads the return
 * scene when Back is pressed.
 */
using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.App;
using Zuthrane.Game.Framework.Binding;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Scenes.Notification;

/// <summary>The notification scene: fades in, gives its machine the list and detail views and where Back leads.</summary>
public sealed class NotificationScene : SceneBase
{
    private readonly NotificationStateManager _manager = new();
    private SceneObject _view = null!;

    public override SceneType SceneType => SceneType.Notification;

    public NotificationStateManager Manager => _manager;

    public static void Build(Scene scene) => Create();

    public static NotificationScene Create()
    {
        var view = NotificationView.Build();
        var scene = new NotificationScene { _view = view };
        view.AddComponent(scene);
        return scene;
    }

    public override IEnumerator OnSceneEnter(object? argument)
    {
        SystemServices.FadeIn(SystemManager.FadeDuration, () => { }, true);
        _manager.NotificationList = _view.FindChild(NotificationView.List)!.GetComponent<ContextBehaviour>();
        _manager.NotificationNewsContentDetail = _view.FindChild(NotificationView.Detail)!.GetComponent<ContextBehaviour>();
        // SceneType.None, null or an argument of another type becomes MainMenu, so Back has a
        // destination.
        _manager.fromSceneType = argument is SceneType from and not SceneType.None ? from : SceneType.MainMenu;
        _manager.Init(NotificationStateType.Init);
        yield break;
    }

    protected override void OnUpdate() => _manager.Update();
}
