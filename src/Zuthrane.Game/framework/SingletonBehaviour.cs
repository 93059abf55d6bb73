using Zuthrane.Engine;

namespace Zuthrane.Game.Framework;

/// <summary>
/// A scene component with one live instance per type, reached by <see cref="Instance"/>. A second object that is
/// created while an instance exists destroys its whole scene object and never initialises.
/// </summary>
/// <remarks>
/// The instance is kept per world: each test host runs its own world, and an instance of another world (or a
/// destroyed one) makes the getter search the loaded scenes again.
/// </remarks>
public abstract class SingletonBehaviour<T> : Component
    where T : SingletonBehaviour<T>
{
    private static T? _instance;

    /// <summary>Set on the object, as a scene editor would: the object then survives scene changes.</summary>
    public bool DontDestory { get; set; }

    public bool IsInitialized { get; private set; }

    /// <summary>The kept instance, or the first active one found in the loaded scenes; never creates one.</summary>
    public static T? Instance
    {
        get
        {
            var kept = _instance;
            if (kept is null || kept.Destroyed || kept.Owner.IsDestroyed || kept.World != World.Current)
            {
                _instance = kept = Search(World.Current);
            }
            return kept;
        }
    }

    protected virtual void OnInitialize()
    {
    }

    protected override void OnCreated()
    {
        var instance = Instance;
        if (instance is not null && instance != this)
        {
            Owner.Destroy();
            return;
        }
        _instance = (T)this;
        if (DontDestory)
        {
            Owner.KeepAcrossScenes();
        }
        OnInitialize();
        IsInitialized = true;
    }

    private static T? Search(World world)
    {
        var scenes = new List<Scene>(world.Scenes.LoadedScenes) { world.Scenes.PersistentScene };
        foreach (var scene in scenes)
        {
            foreach (var root in scene.RootObjects)
            {
                if (root.GetComponentInChildren<T>(includeInactive: false) is { } found && !found.Destroyed
                    && !found.Owner.IsDestroyPending)
                {
                    return found;
                }
            }
        }
        return null;
    }
}
