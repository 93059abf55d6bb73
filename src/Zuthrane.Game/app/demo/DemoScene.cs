using System.Collections;
using Zuthrane.Engine;

namespace Zuthrane.Game.App.Demo;

/// <summary>
/// A small screen that shows the framework end to end: a view built in code, driven by a view model through
/// binders, commands and triggers, and a state machine whose work runs on the global routine runner.
/// </summary>
public class DemoScene : SceneBase
{
    public const string SceneName = "Demo";

    public DemoStateManager Manager { get; } = new();

    public override SceneLoader.SceneType SceneType => SceneLoader.SceneType.None;

    /// <summary>Registers the scene, so a host or the executable can open it by <see cref="SceneName"/>.</summary>
    public static void Register(SceneDirector scenes) => scenes.Register(SceneName, _ =>
    {
        if (GlobalRoutineRunner.Instance is null)
        {
            new SceneObject("GlobalRoutineRunner").AddComponent(new GlobalRoutineRunner { DontDestory = true });
        }
        new SceneObject("DemoScene").AddComponent<DemoScene>();
    });

    public override IEnumerator OnSceneEnter(object? argument)
    {
        Manager.View = DemoView.Build().Instantiate();
        Manager.Init(DemoStateType.Init);
        yield break;
    }

    protected override void OnUpdate() => Manager.Update();
}
