using Zuthrane.Engine;

namespace Zuthrane.Game.Framework;

/// <summary>
/// A scene component with one live instance per type, reached by <see cref="Instance"/>. A second object that is
/// created while an instance exists destroys its whole scene object and never initialises.
/// </summary>
/// <remarks>
/// The instance is kept in its world's services: each test host runs its own world, and a destroyed instance makes
/// the getter search the loaded scenes again.
/// </remarks>
public abstract class SingletonBehaviour<T> : Component
    where T : SingletonBehaviour<T>
{
    /// <summary>Set on the object, as a scene editor would: the object then survives scene changes.</summary>
    public bool DontDestory { get; set; }

    public bool IsInitialized { get; private set; }

    /// <summary>The kept instance, or the first active one found in the loaded scenes; never creates one.</summary>
    public static T? Instance => InstanceOf(World.Current);

    private static T? InstanceOf(World world)
    {
        var kept = world.Services.Find<T>();
        if (kept is null || kept.Destroyed || kept.Owner.IsDestroyed)
        {
            kept = Search(world);
            world.Services.Set(kept);
        }
        return kept;
    }

    protected virtual void OnInitialize()
    {
    }

    protected override void OnCreated()
    {
        var instance = InstanceOf(World);
        if (instance is not null && instance != this)
        {
            Owner.Destroy();
            return;
        }
        World.Services.Set((T)this);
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
