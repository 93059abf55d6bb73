/*
 * Connects the mission view to its state machine. Create builds the view and attaches the scene to
 * it as a component; on entry the scene finds the two menus inside that view, hands them to the
 * manager and starts it in the Init state. From then on OnUpdate drives the manager.
 */
using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.App;
using Zuthrane.Game.Framework.Binding;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Scenes.Mission;

/// <summary>The mission scene: gives its machine the list and receipt views and where Back leads, then starts it.</summary>
public sealed class MissionScene : SceneBase
{
    private readonly MissionStateManager _manager = new();
    private SceneObject _view = null!;

    public override SceneType SceneType => SceneType.Mission;

    public MissionStateManager Manager => _manager;

    public SceneObject View => _view;

    /// <summary>The scene table's entry.</summary>
    public static void Build(Scene scene) => Create();

    public static MissionScene Create()
    {
        var view = MissionView.Build();
        var scene = new MissionScene { _view = view };
        view.AddComponent(scene);
        return scene;
    }

    public override IEnumerator OnSceneEnter(object? argument)
    {
        // The menus and origin go in before Init, since the Init state binds MissionMenu through a
        // null check and a late menu would silently stay unbound.
        _manager.MissionMenu = _view.FindChild(MissionView.Menu)!.GetComponent<ContextBehaviour>();
        _manager.MissionRewardMenu = _view.FindChild(MissionView.RewardMenu)!.GetComponent<ContextBehaviour>();
        // A null argument, one of another type, or SceneType.None falls back to the main menu.
        _manager.fromSceneType = argument is SceneType from and not SceneType.None ? from : SceneType.MainMenu;
        _manager.Init(MissionStateType.Init);
        yield break;
    }

    protected override void OnUpdate() => _manager.Update();
}
