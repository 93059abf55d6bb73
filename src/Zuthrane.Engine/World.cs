using Zuthrane.Engine.Platform;

namespace Zuthrane.Engine;

// Everything one running game owns: scenes and their objects, frame time, the wall clock, routines, the main-thread
// dispatcher, the global random generator and the game's services. A host (the window or the headless test host) calls Tick once a frame.
//
// Code without a world at hand uses World.Current: the world a host made current in this flow of execution (it
// follows awaits and tasks started from there), else the process's main world, else a fresh world for this flow.
// Tests therefore each get their own world and never share state.
public sealed class World
{
    static readonly AsyncLocal<World?> flowWorld = new();

    static World? mainWorld;

    readonly List<Component> frameList = [];
    readonly List<Component> startQueue = [];
    readonly List<Routine> routines = [];
    readonly List<(object Target, double Due)> destroyQueue = [];
    bool frameListDirty;
    bool routinesDirty;
    // Made once: a method group passed each frame is a new delegate each frame.
    Action<Exception>? reportException;

    PlatformServices? platform;
    Preferences? preferences;

    // Without platform services the world gets headless ones on a fresh temporary data root, so a world made in a
    // test can never write into the user's folders. The desktop executable passes the desktop services.
    public World(IWallClock? clock = null, PlatformServices? platform = null)
    {
        Clock = clock ?? SystemWallClock.Instance;
        this.platform = platform;
        Scenes = new SceneDirector(this);
        UI = new UI.UISystem(this);
    }

    public static World Current => flowWorld.Value ?? mainWorld ?? (flowWorld.Value = new World());

    // The desktop executable makes its world the main one, so worker threads see it too.
    public static void SetMain(World? world) => mainWorld = world;

    // The process's own game, rather than one of several sharing it (tests, tools).
    public bool IsMain => ReferenceEquals(mainWorld, this);

    // Makes the world current for this flow of execution; returns the one it replaces.
    public static World? SetCurrent(World? world)
    {
        var previous = flowWorld.Value;
        flowWorld.Value = world;
        return previous;
    }

    public FrameClock Time { get; } = new();
    public IWallClock Clock { get; set; }
    public MainThreadDispatcher Dispatcher { get; } = new();
    public SceneDirector Scenes { get; }
    public RandomSource Random { get; } = new();

    // The game's caches, managers and seams: a fresh world starts with fresh ones.
    public ServiceContainer Services { get; } = new();

    // Canvases, pointer and keyboard input, the selected object, and what the UI draws.
    public UI.UISystem UI { get; }

    // Tweens advance after the per-frame hooks, so a routine resumed this frame sees this frame's values.
    public Tweens.TweenManager Tweens { get; } = new();

    public PlatformServices Platform => platform ??= PlatformServices.CreateHeadless(DataRoot.CreateTemporary());

    // Stored preferences, in the data folder; loaded on first use.
    public Preferences Preferences => preferences ??= new Preferences(Platform.DataRoot.DataPath(Preferences.FileName));

    // The host calls this when the app closes: listeners run, then the preferences are written.
    public event Action? Quitting;

    public void Quit()
    {
        try
        {
            Quitting?.Invoke();
        }
        catch (Exception e)
        {
            ReportException(e);
        }
        preferences?.Save();
    }

    // Bumped on every change of the tree (parents, order, activity), so views can cache what they walked. Each such
    // change is also one the UI must draw.
    public int HierarchyVersion
    {
        get => hierarchyVersion;
        internal set
        {
            hierarchyVersion = value;
            UI?.MarkChanged();
        }
    }

    int hierarchyVersion;

    // Failures inside hooks and routines are logged and the frame goes on; hosts may also watch them.
    public event Action<Exception>? ExceptionRaised;

    internal void ReportException(Exception e)
    {
        Log.Exception(e);
        ExceptionRaised?.Invoke(e);
    }

    public SceneObject? Find(string path)
    {
        var rooted = path.StartsWith('/');
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
        {
            return null;
        }
        var starts = new List<SceneObject>();
        foreach (var scene in Scenes.SearchOrder())
        {
            foreach (var root in scene.Roots)
            {
                if (rooted)
                {
                    if (root.Name == parts[0] && root.ActiveInHierarchy)
                    {
                        starts.Add(root);
                    }
                }
                else
                {
                    root.CollectActive(parts[0], starts);
                }
            }
        }
        foreach (var start in starts)
        {
            if (start.FindActivePath(parts.AsSpan(1)) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    // One frame: time, main-thread callbacks, scene changes, starts, UI input, updates, tweens, routines, late
    // updates, destroys.
    public void Tick(double realSeconds)
    {
        var previous = SetCurrent(this);
        try
        {
            Time.Advance(realSeconds);
            Dispatcher.Drain(reportException ??= ReportException);
            Scenes.ProcessPending();
            RunStarts();
            UI.ProcessInput();
            RunFrameHooks(late: false);
            Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
            RunRoutines();
            RunFrameHooks(late: true);
            RunDestroys();
        }
        finally
        {
            SetCurrent(previous);
        }
    }

    void RunStarts()
    {
        if (startQueue.Count == 0)
        {
            return;
        }
        var batch = startQueue.ToArray();
        startQueue.Clear();
        foreach (var c in batch)
        {
            c.StartQueued = false;
            if (c.Started || !c.IsActiveAndEnabled)
            {
                continue;
            }
            c.Started = true;
            Guard(c, Hook.Start);
        }
    }

    void RunFrameHooks(bool late)
    {
        if (frameListDirty)
        {
            frameList.RemoveAll(c =>
            {
                var keep = c.IsActiveAndEnabled;
                c.InFrameList = keep;
                return !keep;
            });
            frameListDirty = false;
        }
        // Components added during the loop wait for their start next frame, so a count snapshot is enough.
        var count = frameList.Count;
        for (var i = 0; i < count; i++)
        {
            var c = frameList[i];
            if (!c.Started || !c.IsActiveAndEnabled)
            {
                continue;
            }
            var hooks = c.FrameHooks;
            if (late ? hooks.Late : hooks.Update)
            {
                Guard(c, late ? Hook.LateUpdate : Hook.Update);
            }
        }
    }

    void RunRoutines()
    {
        if (routinesDirty)
        {
            routines.RemoveAll(r => !r.IsRunning);
            routinesDirty = false;
        }
        var frame = Time.FrameCount;
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            // A routine that already ran this frame (started during an update) waits for the next one.
            if (r.IsRunning && r.LastStepFrame != frame && r.IsReady() && r.IsRunning)
            {
                r.Advance();
            }
            if (!r.IsRunning)
            {
                routinesDirty = true;
            }
        }
    }

    void RunDestroys()
    {
        if (destroyQueue.Count == 0)
        {
            return;
        }
        // Apart, so that the closure below is made only on a frame with something to destroy.
        DestroyDue();
    }

    void DestroyDue()
    {
        var now = Time.Time;
        var due = new List<object>();
        destroyQueue.RemoveAll(entry =>
        {
            if (entry.Due > now + 1e-7)
            {
                return false;
            }
            due.Add(entry.Target);
            return true;
        });
        foreach (var target in due)
        {
            try
            {
                switch (target)
                {
                    case SceneObject o:
                        o.DestroyNow();
                        break;
                    case Component c:
                        DestroyComponentNow(c, removeFromOwner: true);
                        break;
                }
            }
            catch (Exception e)
            {
                ReportException(e);
            }
        }
    }

    internal void QueueDestroy(SceneObject target, double delaySeconds)
    {
        if (target.IsDestroyed)
        {
            return;
        }
        target.DestroyQueued = true;
        destroyQueue.Add((target, Time.Time + Math.Max(0, delaySeconds)));
    }

    internal void QueueDestroy(Component target, double delaySeconds)
    {
        if (target.IsDestroyed)
        {
            return;
        }
        target.DestroyQueued = true;
        destroyQueue.Add((target, Time.Time + Math.Max(0, delaySeconds)));
    }

    internal void AddRoutine(Routine routine) => routines.Add(routine);

    // The object just became active (or the component was added to an active object).
    internal void ActivateComponent(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }
        if (!c.Created)
        {
            c.Created = true;
            Guard(c, Hook.Created);
        }
        if (c.Enabled && c.Owner.ActiveInHierarchy && !c.IsDestroyed)
        {
            EnableComponent(c);
        }
    }

    internal void EnableComponent(Component c)
    {
        if (c.EnabledHookRan || !c.IsActiveAndEnabled)
        {
            return;
        }
        c.EnabledHookRan = true;
        // Only components with a per-frame hook are visited each frame: a screen's images and labels have none, and
        // walking them all twice a frame cost more than the rest of an idle frame.
        if (!c.InFrameList && c.FrameHooks is (true, _) or (_, true))
        {
            c.InFrameList = true;
            frameList.Add(c);
        }
        if (!c.Started && !c.StartQueued)
        {
            c.StartQueued = true;
            startQueue.Add(c);
        }
        Guard(c, Hook.Enabled);
    }

    internal void DisableComponent(Component c)
    {
        if (!c.EnabledHookRan)
        {
            return;
        }
        c.EnabledHookRan = false;
        frameListDirty = true;
        Guard(c, Hook.Disabled);
    }

    // The object left the active tree: disabled hook, and its routines end.
    internal void DeactivateComponent(Component c)
    {
        DisableComponent(c);
        c.StopAllRoutines();
        routinesDirty = true;
    }

    internal void DestroyComponentNow(Component c, bool removeFromOwner)
    {
        if (c.IsDestroyed)
        {
            return;
        }
        DeactivateComponent(c);
        c.IsDestroyed = true;
        c.MarkChanged();
        if (c.Created)
        {
            Guard(c, Hook.Destroyed);
        }
        if (removeFromOwner)
        {
            c.Owner.RemoveComponent(c);
        }
    }

    enum Hook { Created, Enabled, Start, Update, LateUpdate, Disabled, Destroyed }

    // Named by kind rather than passed as a delegate: a delegate made for each hook run was garbage made every
    // frame for every updating component.
    void Guard(Component c, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Created: c.InvokeCreated(); break;
                case Hook.Enabled: c.InvokeEnabled(); break;
                case Hook.Start: c.InvokeStart(); break;
                case Hook.Update: c.InvokeUpdate(); break;
                case Hook.LateUpdate: c.InvokeLateUpdate(); break;
                case Hook.Disabled: c.InvokeDisabled(); break;
                case Hook.Destroyed: c.InvokeDestroyed(); break;
            }
        }
        catch (Exception e)
        {
            ReportException(e);
        }
    }
}
