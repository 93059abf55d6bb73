/*
 * Load and Unload only queue work and return a SceneOperation; ProcessPending later runs the queue
 * in the order asked, through RunLoad and RunUnload. Both tear scenes down with DestroyScene,
 * which keeps the loaded list and each scene's IsLoaded flag in step. SetActiveScene, in contrast,
 * takes effect at once. The persistent scene is never in the loaded list, so neither a Single load
 * nor Unload can destroy it.
 */
namespace Zuthrane.Engine;

// The scenes of one world: registered builders by name, the loaded scenes, the active one (where new root objects
// go) and the persistent scene for objects that outlive scene changes.
public sealed class SceneDirector
{
    readonly World world;
    readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    readonly List<Scene> loaded = [];
    readonly Queue<(SceneOperation Operation, Action Run)> pending = new();
    /// <summary>
    /// Handle 0 is the persistent scene's and 1 goes to "Untitled", so the first load gets 2.
    /// </summary>
    int nextHandle = 1;

    internal SceneDirector(World world)
    {
        this.world = world;
        PersistentScene = new Scene("Persistent", 0);
        ActiveScene = new Scene("Untitled", nextHandle++);
        loaded.Add(ActiveScene);
    }

    public Scene ActiveScene { get; private set; }
    public Scene PersistentScene { get; }
    public IReadOnlyList<Scene> LoadedScenes => loaded;

    public event Action<Scene, SceneLoadMode>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;
    public event Action<Scene, Scene>? ActiveSceneChanged;

    // The builder creates the scene's objects; it runs with the new scene active, so plain new SceneObject(...) lands
    // in it.
    public void Register(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        builders[name] = build ?? throw new ArgumentNullException(nameof(build));
    }

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    public Scene? GetSceneByName(string name) => loaded.FirstOrDefault(s => s.Name == name);

    public SceneOperation Load(string name, SceneLoadMode mode = SceneLoadMode.Single)
    {
        if (!builders.TryGetValue(name, out var build))
        {
            throw new ArgumentException($"No scene is registered under \"{name}\".", nameof(name));
        }
        var operation = new SceneOperation(name);
        // The builder is captured now: registering another under the same name later doesn't
        // change a load already queued.
        pending.Enqueue((operation, () => RunLoad(operation, build, mode)));
        return operation;
    }

    public SceneOperation Unload(string name)
    {
        var operation = new SceneOperation(name);
        // The name is looked up when the operation runs, so it can match a scene loaded by an
        // earlier entry in the queue. Of several scenes with that name, the one loaded first is
        // taken.
        pending.Enqueue((operation, () => RunUnload(operation, GetSceneByName(name))));
        return operation;
    }

    public SceneOperation Unload(Scene scene)
    {
        var operation = new SceneOperation(scene.Name);
        pending.Enqueue((operation, () => RunUnload(operation, scene)));
        return operation;
    }

    public bool SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded || !loaded.Contains(scene))
        {
            return false;
        }
        if (scene != ActiveScene)
        {
            var previous = ActiveScene;
            ActiveScene = scene;
            ActiveSceneChanged?.Invoke(previous, scene);
        }
        return true;
    }

    internal void ProcessPending()
    {
        // Only what was asked before this frame; a load asked by a builder runs next frame.
        var count = pending.Count;
        for (var i = 0; i < count; i++)
        {
            var (operation, run) = pending.Dequeue();
            try
            {
                run();
            }
            catch (Exception e)
            {
                // One failing operation, such as a builder that throws, is reported and finished
                // as failed, and the rest of the queue still runs. The IsDone check keeps an
                // operation that already has its result from being finished again.
                world.ReportException(e);
                if (!operation.IsDone)
                {
                    operation.Finish(false);
                }
            }
        }
    }

    void RunLoad(SceneOperation operation, Action<Scene> build, SceneLoadMode mode)
    {
        if (mode == SceneLoadMode.Single)
        {
            // Iterates over a copy, as DestroyScene removes each scene from the list.
            foreach (var scene in loaded.ToArray())
            {
                DestroyScene(scene);
            }
        }
        var created = new Scene(operation.SceneName, nextHandle++);
        loaded.Add(created);
        var previous = ActiveScene;
        ActiveScene = created;
        try
        {
            build(created);
        }
        finally
        {
            // Runs even when the builder throws, so a failed additive load doesn't leave its scene
            // active. A Single load keeps the new scene active, as the previous one is gone.
            if (mode == SceneLoadMode.Additive && previous.IsLoaded)
            {
                ActiveScene = previous;
            }
        }
        operation.Scene = created;
        if (ActiveScene != previous)
        {
            ActiveSceneChanged?.Invoke(previous, ActiveScene);
        }
        SceneLoaded?.Invoke(created, mode);
        operation.Finish(true);
    }

    void RunUnload(SceneOperation operation, Scene? scene)
    {
        operation.Scene = scene;
        if (scene is null || !loaded.Contains(scene) || loaded.Count == 1)
        {
            // The world always keeps one loaded scene, as new root objects need a home.
            Log.Warning($"Scene \"{operation.SceneName}\" can't be unloaded: it isn't loaded or it is the only one.");
            operation.Finish(false);
            return;
        }
        var wasActive = scene == ActiveScene;
        DestroyScene(scene);
        if (wasActive)
        {
            // The count check above guarantees that a scene is left here; the earliest loaded one
            // takes over, before listeners hear of the change.
            ActiveScene = loaded[0];
            ActiveSceneChanged?.Invoke(scene, ActiveScene);
        }
        operation.Finish(true);
    }

    void DestroyScene(Scene scene)
    {
        // Cleared before the roots are destroyed, so SetActiveScene already refuses this scene
        // while their teardown runs.
        scene.IsLoaded = false;
        loaded.Remove(scene);
        // DestroyNow detaches each root from Roots, hence the copy.
        foreach (var root in scene.Roots.ToArray())
        {
            root.DestroyNow();
        }
        scene.Roots.Clear();
        SceneUnloaded?.Invoke(scene);
    }

    /// <summary>
    /// Loaded scenes come first in load order, so the persistent scene is reached last. The list is
    /// read lazily: loading or unloading during the enumeration would make it throw.
    /// </summary>
    internal IEnumerable<Scene> SearchOrder()
    {
        foreach (var scene in loaded)
        {
            yield return scene;
        }
        yield return PersistentScene;
    }
}
