using System.Collections;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Tutorial;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>The interactive tutorial as the battle sees it: its step, and the waits the battle makes for the player.</summary>
public static class IngameTutorial
{
    public static IInteractiveTutorialController? Controller => SystemManager.Instance?.InteractiveTutorialController;

    public static bool Is(InteractiveTutorialSubType step) => Controller?.CurrentPlayingSubType == step;

    /// <summary>Waits, a frame at a time, while the tutorial is at <paramref name="step"/>: the battle stands still meanwhile.</summary>
    public static IEnumerator WhileAt(InteractiveTutorialSubType step)
    {
        while (Is(step))
        {
            yield return null;
        }
    }
}
