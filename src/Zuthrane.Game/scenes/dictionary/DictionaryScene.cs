/*
 * Builds the book's view, attaches the scene component to it, and on entry gives the state machine
 * its two menus and the scene to return to before starting it in Init. After that the scene only
 * forwards its updates, and the machine's states do the work.
 */
using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.App;
using Zuthrane.Game.Framework.Binding;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Scenes.Dictionary;

/// <summary>The monster book scene: gives its machine the list and detail views and where Back leads, then starts it.</summary>
public sealed class DictionaryScene : SceneBase
{
    private readonly DictionaryStateManager _manager = new();
    private SceneObject _view = null!;

    public override SceneType SceneType => SceneType.Dictionary;

    public DictionaryStateManager Manager => _manager;

    public static void Build(Scene scene) => Create();

    public static DictionaryScene Create()
    {
        var view = DictionaryView.Build();
        var scene = new DictionaryScene { _view = view };
        view.AddComponent(scene);
        return scene;
    }

    public override IEnumerator OnSceneEnter(object? argument)
    {
        _manager.DictionaryMenu = _view.FindChild(DictionaryView.Menu)!.GetComponent<ContextBehaviour>();
        _manager.DictionaryDetailMenu = _view.FindChild(DictionaryView.DetailMenu)!.GetComponent<ContextBehaviour>();
        // Null, an argument of another type and SceneType.None fall back to MainMenu.
        _manager.fromSceneType = argument is SceneType from and not SceneType.None ? from : SceneType.MainMenu;
        // Must follow the assignments above, because the Init state binds DictionaryMenu when it
        // is entered.
        _manager.Init(DictionaryStateType.Init);
        yield break;
    }

    protected override void OnUpdate() => _manager.Update();
}
