/*
 * Pins down when a component's hooks run as objects are created, switched on and off, stepped and
 * destroyed. Each test opens a HeadlessHost first, then builds objects without passing them the
 * host, and drives them with its steps. Recorder writes its hooks to Journal as "label:hook", with
 * the label "r" unless another is set, so the expected lists show both order and absence.
 * Destruction is requested at once but carried out by a later step.
 */
namespace Zuthrane.Engine.Tests.Core;

public class ComponentLifecycleTests
{
    [Fact]
    public void HooksRunInOrderFromCreationToDestruction()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var obj = new SceneObject("hero");
        var a = obj.AddComponent<Recorder>();
        a.Journal = journal;
        // Set up before it is added, so its created and enabled reach the shared journal; both run
        // inside AddComponent.
        var b = new Recorder { Journal = journal, Label = "b" };
        journal.Clear();
        a.Label = "a";
        // a's created/enabled ran while it was still labelled "r"; b shows the order on add.
        obj.AddComponent(b);
        Assert.Equal(["b:created", "b:enabled"], journal);
        journal.Clear();

        host.Step();
        // Hooks go phase by phase and, within a phase, in the order the components were added.
        Assert.Equal(["a:start", "b:start", "a:update", "b:update", "a:late", "b:late"], journal);
        journal.Clear();

        host.Step();
        Assert.Equal(["a:update", "b:update", "a:late", "b:late"], journal);
        journal.Clear();

        obj.Destroy();
        Assert.Empty(journal);
        host.Step();
        // Destroy only marks the object: the next frame still updates it, then disables both
        // components before either is destroyed.
        Assert.Equal(["a:update", "b:update", "a:late", "b:late", "a:disabled", "b:disabled", "a:destroyed", "b:destroyed"], journal);
        Assert.True(obj.IsDestroyed);
        Assert.Empty(host.World.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void InactiveObjectDefersCreationAndStartUntilActivated()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var child = new SceneObject("child", parent);
        var r = child.AddComponent<Recorder>();
        host.Step(3);
        Assert.Empty(r.Journal);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);

        parent.SetActive(true);
        // Activation runs created and enabled on the spot, while start waits for the next frame.
        Assert.Equal(["r:created", "r:enabled"], r.Journal);
        host.Step();
        Assert.Equal(["r:created", "r:enabled", "r:start", "r:update", "r:late"], r.Journal);

        r.Journal.Clear();
        parent.SetActive(false);
        parent.SetActive(true);
        host.Step();
        // Start runs once only.
        Assert.Equal(["r:disabled", "r:enabled", "r:update", "r:late"], r.Journal);
    }

    [Fact]
    public void DisabledComponentGetsNoFrameHooksAndStartsWhenEnabled()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("o");
        // Disabled before it is added. On an active object created still runs, unlike under an
        // inactive parent, where even that waits.
        var r = new Recorder { Enabled = false };
        obj.AddComponent(r);
        host.Step();
        Assert.Equal(["r:created"], r.Journal);
        r.Enabled = true;
        host.Step();
        Assert.Equal(["r:created", "r:enabled", "r:start", "r:update", "r:late"], r.Journal);
    }

    [Fact]
    public void ComponentAddedDuringUpdateStartsNextFrame()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("o");
        var spawner = obj.AddComponent<Spawner>();
        host.Step();
        var spawned = obj.GetComponent<Recorder>()!;
        Assert.Equal(["r:created", "r:enabled"], spawned.Journal);
        host.Step();
        Assert.Equal(["r:created", "r:enabled", "r:start", "r:update", "r:late"], spawned.Journal);
    }

    /// <summary>
    /// Adds a Recorder in the middle of a frame. The null check keeps it to one; otherwise every
    /// frame would add another.
    /// </summary>
    sealed class Spawner : Component
    {
        protected override void OnUpdate()
        {
            if (GetComponent<Recorder>() is null)
            {
                Owner.AddComponent<Recorder>();
            }
        }
    }

    [Fact]
    public void DestroyWithDelayWaitsForScaledTime()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("o");
        obj.Destroy(1.0);
        // Twenty-nine steps fall short of 1.0 s and the thirtieth reaches it, so the test relies
        // on a step of 1/30 s.
        host.Step(29);
        Assert.False(obj.IsDestroyed);
        Assert.True(obj.IsDestroyPending);
        host.Step();
        Assert.True(obj.IsDestroyed);

        var paused = new SceneObject("p");
        host.World.Time.TimeScale = 0;
        paused.Destroy(0.5);
        // At scale 0 the 100 steps add nothing to the delay, so the full 0.5 s is still to run
        // afterwards.
        host.Step(100);
        Assert.False(paused.IsDestroyed);
        host.World.Time.TimeScale = 1;
        host.StepSeconds(0.5);
        Assert.True(paused.IsDestroyed);
    }

    [Fact]
    public void DestroyedObjectStaysAChildUntilTheEndOfTheFrame()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent);
        var grandChild = new SceneObject("grand", child);
        var r = grandChild.AddComponent<Recorder>();
        host.Step();
        child.Destroy();
        Assert.Equal(1, parent.ChildCount);
        host.Step();
        Assert.Equal(0, parent.ChildCount);
        Assert.True(grandChild.IsDestroyed);
        // Takes the last two entries and cuts the two characters "r:" from each.
        Assert.Equal(["disabled", "destroyed"], r.Journal.Skip(r.Journal.Count - 2).Select(s => s[2..]));
    }

    [Fact]
    public void DestroyingAComponentRemovesOnlyIt()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("o");
        var r = obj.AddComponent<Recorder>();
        // Destroyed before its first frame, the component still gets start, update and late in it.
        r.Destroy();
        host.Step();
        Assert.Null(obj.GetComponent<Recorder>());
        Assert.False(obj.IsDestroyed);
        Assert.Equal(["r:created", "r:enabled", "r:start", "r:update", "r:late", "r:disabled", "r:destroyed"], r.Journal);
    }

    [Fact]
    public void FailingHookIsReportedAndOtherComponentsStillRun()
    {
        // With ThrowOnErrors off, exceptions gather in Errors and Step returns. Thrower is added
        // first, so Recorder's update shows that the frame went on after the failure.
        using var host = new HeadlessHost { ThrowOnErrors = false };
        var obj = new SceneObject("o");
        obj.AddComponent<Thrower>();
        var r = obj.AddComponent<Recorder>();
        host.Step();
        Assert.Contains("r:update", r.Journal);
        Assert.Single(host.Errors);
        Assert.IsType<InvalidOperationException>(host.Errors[0]);
    }

    [Fact]
    public void FailingHookFailsTheStepByDefault()
    {
        using var host = new HeadlessHost();
        new SceneObject("o").AddComponent<Thrower>();
        Assert.Throws<AggregateException>(() => host.Step());
    }

    [Fact]
    public void Frames_of_updating_components_make_no_garbage()
    {
        using var host = new HeadlessHost();
        var counters = Enumerable.Range(0, 20).Select(i => new SceneObject($"o{i}").AddComponent<Counter>()).ToList();
        // Gets start and other first-frame work out of the way before allocation is measured.
        host.Step(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // 3 warm-up steps and 100 measured ones make 103. The comparison allocates, so it comes
        // after the reading is taken.
        Assert.All(counters, c => Assert.Equal((103, 103), (c.Updates, c.LateUpdates)));
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Counts in plain fields, since journal entries like Recorder's could themselves allocate.
    /// </summary>
    sealed class Counter : Component
    {
        public int Updates;
        public int LateUpdates;

        protected override void OnUpdate() => Updates++;

        protected override void OnLateUpdate() => LateUpdates++;
    }

    sealed class Thrower : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException("boom in update");
    }

    sealed class SelfHider : Component
    {
        protected override void OnUpdate() => Owner.SetActive(false);
    }

    [Fact]
    public void DeactivatingDuringUpdateStopsLaterComponentsThatFrame()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("o");
        obj.AddComponent<SelfHider>();
        var r = obj.AddComponent<Recorder>();
        host.Step();
        // Start runs before the update phase, so Recorder has it already when SelfHider, added
        // first, switches the object off. Disabled then takes the place of update and late.
        Assert.Equal(["r:created", "r:enabled", "r:start", "r:disabled"], r.Journal);
        host.Step();
        Assert.Equal(4, r.Journal.Count);
    }

    [Fact]
    public void FailingFinishedListenerDoesNotBreakTheFrame()
    {
        using var host = new HeadlessHost { ThrowOnErrors = false };
        var runner = new SceneObject("o").AddComponent<Recorder>();
        // OneFrame yields once, so a single Step finishes it and raises Finished. The throwing
        // listener must leave the routine ended and later frames running.
        var routine = runner.StartRoutine(OneFrame());
        routine.Finished += () => throw new InvalidOperationException("listener broke");
        host.Step();
        Assert.False(routine.IsRunning);
        Assert.Contains(host.Errors, e => e.Message == "listener broke");
        host.Step();
        Assert.Contains("r:update", runner.Journal);
    }

    static System.Collections.IEnumerator OneFrame()
    {
        yield return null;
    }
}
