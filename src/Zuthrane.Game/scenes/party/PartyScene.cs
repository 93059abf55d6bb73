using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.App;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Scenes.Party;

/// <summary>The party scene, loaded alone or added over the quest scene (its argument names the scene to return to).</summary>
public class PartyScene : SceneBase
{
    public PartyStateManager Manager { get; } = new();

    public override SceneType SceneType => SceneType.Party;

    public static void Build(Scene scene) => new SceneObject("PartyScene").AddComponent<PartyScene>();

    public override IEnumerator OnSceneEnter(object? argument)
    {
        Log.Info("Party Scene Start");
        Manager.PartySelectMenu = PartyViews.Select().Instantiate();
        Manager.PartyEditMenu = PartyViews.Edit().Instantiate();
        Manager.PartyFormationSelectMenu = PartyViews.FormationSelect().Instantiate();
        Manager.PartyEditMonsterDetail = PartyViews.MonsterDetail().Instantiate();
        Manager.PartyMonsterBoxSortMenu = PartyViews.Sort().Instantiate();
        Manager.fromSceneType = argument is SceneType from ? from : SceneType.MainMenu;
        if (Manager.fromSceneType == SceneType.PvPMainMenu)
        {
            SystemManager.Instance?.Header.Open();
        }

        // The views close themselves when they start; the states may open them only after that.
        yield return null;
        Manager.Init(PartyStateType.Init);
    }

    protected override void OnUpdate() => Manager.Update();
}
