using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.App;

namespace Zuthrane.Game.Scenes.Quest;

/// <summary>The quest scene: dungeon list, quest list and quest detail over one canvas, driven by its state machine.</summary>
public class QuestScene : SceneBase
{
    public QuestStateManager Manager { get; } = new();

    public override SceneLoader.SceneType SceneType => SceneLoader.SceneType.Quest;

    /// <summary>Builds the scene's objects; the scene table calls it when the scene loads.</summary>
    public static void Build(Scene scene)
    {
        var root = new SceneObject("QuestScene");
        root.AddComponent<QuestScene>();
    }

    public override IEnumerator OnSceneEnter(object? argument)
    {
        Log.Info("Quest Scene Start");
        SystemManager.Instance?.Header.Open();
        Manager.QuestDungeonListMenu = QuestViews.DungeonList().Instantiate();
        Manager.QuestMenu = QuestViews.QuestList().Instantiate();
        Manager.QuestDetailMenu = QuestViews.Detail().Instantiate();
        // The views close themselves when they start; the states may open them only after that.
        yield return null;
        Manager.Init(QuestStateType.Init);
        yield break;
    }
}
