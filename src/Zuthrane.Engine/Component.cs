using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Zuthrane.Engine;

// Behaviour attached to a SceneObject. Hooks run in attach order on each object:
// OnCreated (first time the object is active), OnEnabled, OnStart (once, before its first frame while active and
// enabled), OnUpdate and OnLateUpdate each frame, OnDisabled, OnDestroyed.
public abstract class Component
{
    static readonly ConcurrentDictionary<Type, (bool Update, bool Late)> frameHooks = new();

    bool enabled = true;
    internal bool Created;
    internal bool Started;
    internal bool StartQueued;
    internal bool EnabledHookRan;
    internal bool InFrameList;
    internal bool IsDestroyed;
    internal bool DestroyQueued;
    List<Routine>? routines;

    public SceneObject Owner { get; internal set; } = null!;
    public LayoutBox Box => Owner.Box;
    public string Name => Owner.Name;
    public World World => Owner.World;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            MarkChanged();
            if (Owner is null || IsDestroyed || !Created)
            {
                return;
            }
            if (value)
            {
                Owner.World.EnableComponent(this);
            }
            else
            {
                Owner.World.DisableComponent(this);
            }
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && Owner is not null && Owner.ActiveInHierarchy;

    // True once the component has been destroyed (not merely asked to be).
    public bool Destroyed => IsDestroyed;

    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    // Called on the copy after SceneObject.Instantiate has copied every field (references into the copied tree
    // already point at the copies). Deep-copy here what the copy must not share with its template.
    protected virtual void OnCopied(Component template, CloneMap map)
    {
    }

    // Tells the world's UI that what this component draws (or how its object is drawn) may have changed, so the next
    // frame builds its draw list again. Before the component is attached there is nothing to tell: attaching does.
    protected internal void MarkChanged() => Owner?.World.UI.MarkChanged();

    // Sets a value that drawing reads, marking a change only when it really changes (a value set every frame to
    // what it already is keeps the screen unchanged).
    protected bool SetDrawn<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }
        field = value;
        MarkChanged();
        return true;
    }

    // The world calls hooks through these; the hooks themselves stay protected for subclasses.
    internal void InvokeCreated() => OnCreated();
    internal void InvokeEnabled() => OnEnabled();
    internal void InvokeStart() => OnStart();
    internal void InvokeUpdate() => OnUpdate();
    internal void InvokeLateUpdate() => OnLateUpdate();
    internal void InvokeDisabled() => OnDisabled();
    internal void InvokeDestroyed() => OnDestroyed();
    internal void InvokeCopied(Component template, CloneMap map) => OnCopied(template, map);

    internal (bool Update, bool Late) FrameHooks => frameHooks.GetOrAdd(GetType(), static t =>
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        return (t.GetMethod(nameof(OnUpdate), flags)!.DeclaringType != typeof(Component),
            t.GetMethod(nameof(OnLateUpdate), flags)!.DeclaringType != typeof(Component));
    });

    // Starts a routine that runs until its end, StopRoutine, or until this object is deactivated or destroyed.
    // It runs to its first yield at once. On an inactive object nothing runs and a stopped handle comes back.
    public Routine StartRoutine(IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (Owner is null)
        {
            throw new InvalidOperationException("A routine needs a component that is attached to an object.");
        }
        var world = Owner.World;
        var routine = new Routine(world, this, body);
        if (IsDestroyed || !Owner.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: \"{Owner.Name}\" is inactive or destroyed.");
            routine.End();
            return routine;
        }
        (routines ??= []).Add(routine);
        world.AddRoutine(routine);
        routine.Advance();
        return routine;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this)
        {
            routine.End();
        }
    }

    public void StopAllRoutines()
    {
        if (routines is null)
        {
            return;
        }
        foreach (var routine in routines.ToArray())
        {
            routine.End();
        }
    }

    internal void ForgetRoutine(Routine routine) => routines?.Remove(routine);

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();
    public T? GetComponentInParent<T>(bool includeInactive = true) where T : class => Owner.GetComponentInParent<T>(includeInactive);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Owner.GetComponentInChildren<T>(includeInactive);

    // Removes this component at the end of the frame (or after the delay in scaled seconds).
    public void Destroy(double delaySeconds = 0) => Owner.World.QueueDestroy(this, delaySeconds);

    internal Component CopyFor(SceneObject owner)
    {
        var copy = (Component)MemberwiseClone();
        copy.Owner = owner;
        copy.Created = copy.Started = copy.StartQueued = copy.EnabledHookRan = copy.InFrameList = false;
        copy.IsDestroyed = copy.DestroyQueued = false;
        copy.routines = null;
        return copy;
    }
}
