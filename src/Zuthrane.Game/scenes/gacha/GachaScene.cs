using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.App;

namespace Zuthrane.Game.Scenes.Gacha;

/// <summary>The gacha scene: builds its screens, hands them to its state machine and starts it; every frame goes on to the machine.</summary>
public class GachaScene : SceneBase
{
    public GachaStateManager StateManager { get; } = new();

    public override SceneLoader.SceneType SceneType => SceneLoader.SceneType.Gacha;

    /// <summary>Registers the scene under its name, so the scene loader can open it.</summary>
    public static void Register(SceneDirector scenes) => scenes.Register(SceneLoader.GetSceneName(SceneLoader.SceneType.Gacha), Build);

    /// <summary>Builds the scene's root object with its controller (the scene table's builder).</summary>
    public static void Build(Scene scene) => new SceneObject(nameof(GachaScene)).AddComponent<GachaScene>();

    public override IEnumerator OnSceneEnter(object? argument)
    {
        Log.Info("Gacha Scene Start");
        SystemManager.Instance?.Header.Open();
        var manager = StateManager;
        manager.GachaList = GachaViews.List().Instantiate();
        manager.GachaInfo = GachaViews.Info().Instantiate();
        manager.GachaProvidingRatio = GachaViews.ProvidingRatio().Instantiate();
        manager.GachaProduction = GachaViews.Production().Instantiate();
        manager.GachaResult = GachaViews.Result().Instantiate();
        manager.Hatched = MonsterBox.MonsterBoxViews.HatchedMonster("UIGachaHatched", 30, withGachaSkip: true).Instantiate();
        manager.Init(GachaStateType.Init);
        yield break;
    }

    protected override void OnUpdate() => StateManager.Update();
}
