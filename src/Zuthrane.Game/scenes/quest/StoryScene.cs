using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.Framework.Kit.Text;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Quest;

/// <summary>The story scene: the opening story (or the group it is given) in the story window.</summary>
public class StoryScene : SceneBase
{
    public StoryStateManager Manager { get; } = new();

    public override SceneLoader.SceneType SceneType => SceneLoader.SceneType.Story;

    public static void Build(Scene scene) => new SceneObject("StoryScene").AddComponent<StoryScene>();

    public override IEnumerator OnSceneEnter(object? argument)
    {
        Log.Info("Story Scene Start");
        SystemManager.Instance?.Header.Close();
        var window = QuestViews.Story().Instantiate();
        Manager.StoryWindow = window;
        Manager.TextLabelAnimator = window.Owner.FindChild("Text")?.GetComponent<TextLabelStoryAnimator>();
        Manager.StoryGroup = argument is StoryGroup group ? group : StoryGroup.CreateAccount;
        // The views close themselves when they start; the states may open them only after that.
        yield return null;
        Manager.Init(StoryStateType.Init);
        AnalyticsEvents.StartStory((int)Manager.StoryGroup);
        yield break;
    }

    protected override void OnUpdate() => Manager.Update();
}
