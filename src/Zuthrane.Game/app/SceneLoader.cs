using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.App.Assets;
using Zuthrane.Game.Framework;

namespace Zuthrane.Game.App;

/// <summary>
/// Changes scenes: runs the old scene's exit routine, loads the new scene and runs its enter routine with the
/// caller's argument. It lives on the persistent system object and runs its routines there, so they outlive the
/// scene they leave. It neither fades nor waits for the player: callers fade out first and ask in the fade's
/// completion, and the new scene fades itself in.
/// </summary>
/// <remarks>
/// A request that comes while a change is under way is dropped without notice. The loader is busy only until the
/// new scene is loaded (or the closed one unloaded), so a change asked for from a scene's enter routine is taken.
/// </remarks>
public partial class SceneLoader : SingletonBehaviour<SceneLoader>
{
    private SceneType _loadingScene = SceneType.None;
    private bool _isProcessing;
    private int _request;

    /// <summary>The scene the loader last began to load or return to.</summary>
    public SceneType LoadingScene => _loadingScene;

    public bool IsProcessing => _isProcessing;

    /// <summary>Replaces every loaded scene by the scene of <paramref name="sceneType"/>.</summary>
    /// <param name="passOnExit">Whether the current scene's exit routine runs first; returns to the title pass false.</param>
    public void LoadScene(SceneType sceneType, object? argument, bool passOnExit)
    {
        var name = GetSceneName(sceneType);
        Accept(request => LoadProcess(request, sceneType, name, argument, passOnExit));
    }

    /// <summary>Opens a scene over the current one, which stays loaded, and makes it active (the party scene).</summary>
    public void AddScene(SceneType sceneType, object? argument)
    {
        var name = GetSceneName(sceneType);
        Accept(request => AddProcess(request, sceneType, name, argument));
    }

    /// <summary>Closes the added scene and makes the one beneath active again, without entering it anew.</summary>
    public void UnloadActiveScene(SceneType nextActiveSceneType, object? argument)
    {
        var name = GetSceneName(nextActiveSceneType);
        Accept(request => UnloadActiveProcess(request, nextActiveSceneType, name));
    }

    public static string GetSceneName(SceneType type) => type switch
    {
        SceneType.Pvp => "PVP",
        >= SceneType.Title and <= SceneType.Story => type.ToString(),
        _ => throw new NotImplementedException("未定義のシーンタイプです " + type),
    };

    private void Accept(Func<int, IEnumerator> process)
    {
        if (_isProcessing)
        {
            return;
        }
        _isProcessing = true;
        var request = ++_request;
        var routine = StartRoutine(process(request));
        // A change whose routine ends early (a failing exit routine, the loader deactivated) must not leave the
        // loader busy for good: every later change would be dropped.
        if (routine.IsRunning)
        {
            routine.Finished += () => Release(request);
        }
        else
        {
            Release(request);
        }
    }

    /// <summary>Becomes idle, unless a later request has been accepted meanwhile.</summary>
    private void Release(int request)
    {
        if (request == _request)
        {
            _isProcessing = false;
        }
    }

    private IEnumerator LoadProcess(int request, SceneType sceneType, string name, object? argument, bool passOnExit)
    {
        var current = SceneBase.Of(World.Scenes.ActiveScene);
        if (current is not null && passOnExit)
        {
            yield return current.OnSceneExit();
        }
        _loadingScene = sceneType;
        var operation = World.Scenes.Load(name, SceneLoadMode.Single);
        yield return operation;
        Log.Info("SceneLoaded");
        Release(request);
        // Whatever the old scene held is garbage now; collect it and give back the bundles nothing holds any more,
        // before the new scene starts loading its own.
        GC.Collect();
        var released = AssetBundleManager.UnloadUnusedAssets();
        if (released > 0)
        {
            Log.Info("Released " + released + " unused asset bundles");
        }
        GC.Collect();
        var next = SceneBase.Of(operation.Scene ?? World.Scenes.GetSceneByName(name));
        if (next is not null)
        {
            yield return next.OnSceneEnter(argument);
        }
    }

    private IEnumerator AddProcess(int request, SceneType sceneType, string name, object? argument)
    {
        _loadingScene = sceneType;
        var operation = World.Scenes.Load(name, SceneLoadMode.Additive);
        yield return operation;
        Log.Info("SceneAdded");
        Release(request);
        var added = operation.Scene ?? World.Scenes.GetSceneByName(name);
        if (added is not null)
        {
            World.Scenes.SetActiveScene(added);
        }
        var controller = SceneBase.Of(added);
        if (controller is not null)
        {
            yield return controller.OnSceneEnter(argument);
        }
    }

    private IEnumerator UnloadActiveProcess(int request, SceneType nextActiveSceneType, string nextName)
    {
        var closing = World.Scenes.ActiveScene;
        var controller = SceneBase.Of(closing);
        if (controller is not null)
        {
            yield return controller.OnSceneExit();
        }
        _loadingScene = nextActiveSceneType;
        yield return World.Scenes.Unload(closing);
        Log.Info("SceneUnloaded");
        Release(request);
        if (World.Scenes.GetSceneByName(nextName) is { } next)
        {
            World.Scenes.SetActiveScene(next);
        }
    }
}
