using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.App;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Scenes.Party;

/// <summary>The formation scene; its argument names the scene to return to.</summary>
public class FormationScene : SceneBase
{
    public FormationStateManager Manager { get; } = new();

    public override SceneType SceneType => SceneType.Formation;

    public static void Build(Scene scene) => new SceneObject("FormationScene").AddComponent<FormationScene>();

    public override IEnumerator OnSceneEnter(object? argument)
    {
        Log.Info("Formation Scene Start");
        SystemManager.Instance?.Header.Open();
        Manager.FormationSelect = FormationViews.Select().Instantiate();
        Manager.FormationUpgrade = FormationViews.Upgrade().Instantiate();
        Manager.FormationUpgradeDialog = FormationViews.UpgradeDialog().Instantiate();
        Manager.FormationUpgradeFaieldDialog = FormationViews.FailedDialog().Instantiate();
        Manager.fromSceneType = argument is SceneType from ? from : SceneType.MainMenu;
        // The views close themselves when they start; the states may open them only after that.
        yield return null;
        Manager.Init(FormationStateType.Init);
    }

    protected override void OnUpdate() => Manager.Update();
}
