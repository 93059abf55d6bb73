using System.Collections;
using Zuthrane.Engine;

namespace Zuthrane.Game.App.Services;

/// <summary>Starts the services' multi-frame work on the global routine runner, making one if no scene has it yet.</summary>
internal static class ServiceRoutines
{
    public static GlobalRoutineRunner Runner
    {
        get
        {
            if (GlobalRoutineRunner.Instance is { } runner)
            {
                return runner;
            }
            Log.Info("No global routine runner in the loaded scenes; making one for the platform services.");
            return new SceneObject(nameof(GlobalRoutineRunner)).AddComponent<GlobalRoutineRunner>();
        }
    }

    /// <summary>Directly on the runner's object: not the routine that the runner's Stop ends.</summary>
    public static Routine Start(IEnumerator routine) => Runner.StartRoutine(routine);
}
