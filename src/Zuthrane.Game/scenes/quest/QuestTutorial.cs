using Zuthrane.Game.App;
using Zuthrane.Game.App.Tutorial;

namespace Zuthrane.Game.Scenes.Quest;

/// <summary>The interactive tutorial as the quest and party screens see it: whether it is at its quest step.</summary>
public static class QuestTutorial
{
    public static IInteractiveTutorialController? Controller => SystemManager.Instance?.InteractiveTutorialController;

    public static bool IsQuestStep => Controller?.CurrentPlayingSubType == InteractiveTutorialSubType.Quest;

    /// <summary>Advances the tutorial one step when it is at its quest step.</summary>
    public static void NextAtQuestStep()
    {
        if (IsQuestStep)
        {
            Controller!.Next();
        }
    }
}
