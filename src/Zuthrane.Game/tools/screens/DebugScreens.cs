using Zuthrane.Engine;

namespace Zuthrane.Game.Tools.Screens;

/// <summary>
/// The developer screens, each a scene of its own that no game scene leads to: a game started with the debug option
/// and <c>--debug-screen NAME</c> opens one in place of the title.
/// </summary>
public static class DebugScreens
{
    /// <summary>The screens by the name the start option takes, with their scene names and builders.</summary>
    public static IReadOnlyDictionary<string, (string Scene, Func<string, Action<Scene>> Build)> All { get; } =
        new Dictionary<string, (string, Func<string, Action<Scene>>)>(StringComparer.Ordinal)
        {
            ["bp"] = (BPSimulationScreen.SceneName, BPSimulationScreen.Build),
            ["quest"] = (QuestSimulationScreen.SceneName, QuestSimulationScreen.Build),
            ["adjust"] = (QuestAdjustmentScreen.SceneName, QuestAdjustmentScreen.Build),
            ["motion"] = (MotionTestScreen.SceneName, MotionTestScreen.Build),
            ["sound"] = (SoundTestScreen.SceneName, SoundTestScreen.Build),
            ["api"] = (ApiTestScreen.SceneName, ApiTestScreen.Build),
            ["chain"] = (ChainTestScreen.SceneName, ChainTestScreen.Build),
        };

    /// <summary>Registers every developer screen, over the input files of <paramref name="folder"/> where a screen reads some.</summary>
    public static void Register(SceneDirector scenes, string folder)
    {
        foreach (var (scene, build) in All.Values)
        {
            scenes.Register(scene, build(folder));
        }
    }
}
