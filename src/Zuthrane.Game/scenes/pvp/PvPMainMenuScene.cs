using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.App;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>The PvP lobby's scene: builds its views and ticks its state machine.</summary>
public class PvPMainMenuScene : SceneBase
{
    public PvPMainMenuStateManager Manager { get; } = new();

    public override SceneType SceneType => SceneType.PvPMainMenu;

    public static void Build(Scene scene) => new SceneObject("PvPMainMenuScene").AddComponent<PvPMainMenuScene>();

    public override IEnumerator OnSceneEnter(object? argument)
    {
        Log.Info("PvP Main Menu Scene Start");
        SystemManager.Instance?.Header.Open();
        Manager.PvPMainMenu = PvpViews.Lobby().Instantiate();
        Manager.PvpMainMenuRanking = PvpViews.Ranking().Instantiate();
        Manager.PvpMainMenuRewardInfo = PvpViews.RewardInfo().Instantiate();
        // The views close themselves when they start; the states may open them only after that.
        yield return null;
        Manager.Init(PvPMainMenuStateType.Init);
    }

    protected override void OnUpdate() => Manager.Update();
}
