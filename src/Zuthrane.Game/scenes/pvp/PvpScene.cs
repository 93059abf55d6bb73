using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.App;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>
/// The PvP battle's scene ("PVP"): the match against the opponent the matching found, computed on the device and
/// shown through the battle menu (the battle presentation is skipped), then the result and the rewards.
/// </summary>
public class PvpScene : SceneBase
{
    public PvpStateManager Manager { get; } = new();

    public override SceneType SceneType => SceneType.Pvp;

    public static void Build(Scene scene) => new SceneObject("PvpScene").AddComponent<PvpScene>();

    public override IEnumerator OnSceneEnter(object? argument)
    {
        Log.Info("PvP Scene Start");
        SystemManager.Instance?.CloseHeader();
        Manager.PvpMenu = PvpBattleViews.Menu().Instantiate();
        Manager.PvpResult = PvpBattleViews.Result().Instantiate();
        Manager.PvpReward = PvpBattleViews.Reward().Instantiate();
        yield return null;
        Manager.Init(PvpStateType.Init);
    }

    protected override void OnUpdate() => Manager.Update();
}
