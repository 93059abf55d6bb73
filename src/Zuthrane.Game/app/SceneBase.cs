using System.Collections;
using Zuthrane.Engine;

namespace Zuthrane.Game.App;

/// <summary>
/// The controller on a scene's root object. The loader runs its enter routine with the caller's argument after
/// loading it and its exit routine before replacing it; a scene opened without the loader enters itself, without an
/// argument, when it starts.
/// </summary>
public abstract class SceneBase : Component
{
    public abstract SceneLoader.SceneType SceneType { get; }

    public virtual IEnumerator OnSceneEnter(object? argument)
    {
        yield break;
    }

    public virtual IEnumerator OnSceneExit()
    {
        yield break;
    }

    protected override void OnStart() => StartRoutine(SelfEnter());

    /// <summary>Without any loader the scene was surely not opened by one, whatever its type.</summary>
    private IEnumerator SelfEnter()
    {
        while (EntryHold.Holds(World))
        {
            yield return null;
        }
        var loader = SceneLoader.Instance;
        if (loader is null || loader.LoadingScene != SceneType)
        {
            yield return OnSceneEnter(null);
        }
    }

    /// <summary>The first root object of the scene that carries a scene controller.</summary>
    internal static SceneBase? Of(Scene? scene)
    {
        if (scene is null)
        {
            return null;
        }
        foreach (var root in scene.RootObjects)
        {
            if (root.GetComponent<SceneBase>() is { } controller)
            {
                return controller;
            }
        }
        return null;
    }
}
