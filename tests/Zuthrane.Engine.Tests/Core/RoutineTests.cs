/*
 * Pins down how routines run on a component, and how they end by finishing, failing or being
 * stopped. Each test gets a host and a runner from Make, hands an iterator to StartRoutine, steps
 * the host and checks the returned handle or what the iterator recorded. StartRoutine runs the
 * body up to its first yield before it returns, and later frames resume it once the thing it
 * yielded is over. A frame is a thirtieth of a second, which is where the step counts come from.
 */
using System.Collections;

namespace Zuthrane.Engine.Tests.Core;

public class RoutineTests
{
    sealed class Host : Component;

    /// <summary>
    /// Custom wait that counts how often it is asked. Reading KeepWaiting changes Polls, so a test
    /// should look at Polls alone.
    /// </summary>
    sealed class Flag : WaitObject
    {
        public bool Done;
        public int Polls;

        public override bool KeepWaiting
        {
            get
            {
                Polls++;
                return !Done;
            }
        }
    }

    /// <summary>
    /// The caller must dispose the host. No frame has been stepped yet, so GameTime.FrameCount
    /// starts at 0.
    /// </summary>
    static (HeadlessHost Host, Host Runner) Make()
    {
        var host = new HeadlessHost();
        var runner = new SceneObject("runner").AddComponent<Host>();
        return (host, runner);
    }

    [Fact]
    public void RunsToFirstYieldAtOnceThenOnceAFrame()
    {
        var (host, runner) = Make();
        using var _ = host;
        var steps = new List<int>();
        IEnumerator Body()
        {
            steps.Add(GameTime.FrameCount);
            yield return null;
            steps.Add(GameTime.FrameCount);
            yield return null;
            steps.Add(GameTime.FrameCount);
        }
        var routine = runner.StartRoutine(Body());
        // Checked before any step: the first entry was written inside StartRoutine, at frame 0.
        Assert.Equal([0], steps);
        host.Step();
        host.Step();
        Assert.Equal([0, 1, 2], steps);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void NestedRoutinesAndHandlesAreAwaited()
    {
        var (host, runner) = Make();
        using var _ = host;
        var log = new List<string>();
        IEnumerator Inner(string name)
        {
            log.Add(name + " in");
            yield return null;
            log.Add(name + " out");
        }
        IEnumerator Outer()
        {
            // A yielded iterator runs as part of this routine, while the handle further down
            // belongs to a routine of its own. Both hold Outer back until they end.
            yield return Inner("nested");
            log.Add("after nested");
            yield return runner.StartRoutine(Inner("handle"));
            log.Add("after handle");
        }
        var routine = runner.StartRoutine(Outer());
        host.RunUntil(() => !routine.IsRunning, 10);
        Assert.Equal(["nested in", "nested out", "after nested", "handle in", "handle out", "after handle"], log);
    }

    /// <summary>
    /// Frames are seconds / scale * 30, so one second at double speed takes 1 / 2 * 30 = 15. The
    /// wait must still hold one frame earlier and be over exactly on that frame.
    /// </summary>
    [Theory]
    [InlineData(1.0, 1f, 30)]
    [InlineData(1.0, 2f, 15)]
    [InlineData(0.5, 1f, 15)]
    public void WaitSecondsFollowsScaledTime(double seconds, float scale, int frames)
    {
        var (host, runner) = Make();
        using var _ = host;
        host.World.Time.TimeScale = scale;
        var routine = runner.StartRoutine(Wait(new WaitSeconds(seconds)));
        host.Step(frames - 1);
        Assert.True(routine.IsRunning);
        host.Step();
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void WaitRealSecondsIgnoresTimeScale()
    {
        var (host, runner) = Make();
        using var _ = host;
        // At scale 0 game time stands still, so the scaled wait can't end, while 30 frames still
        // make one unscaled second.
        host.World.Time.TimeScale = 0;
        var scaled = runner.StartRoutine(Wait(new WaitSeconds(1)));
        var real = runner.StartRoutine(Wait(new WaitRealSeconds(1)));
        host.Step(30);
        Assert.False(real.IsRunning);
        Assert.True(scaled.IsRunning);
    }

    [Fact]
    public void WaitUntilAndCustomWaitsArePolledEachFrame()
    {
        var (host, runner) = Make();
        using var _ = host;
        var ready = false;
        var flag = new Flag();
        var until = runner.StartRoutine(Wait(new WaitUntil(() => ready)));
        var custom = runner.StartRoutine(Wait(flag));
        host.Step(3);
        Assert.True(until.IsRunning);
        // Three steps give three polls, so a wait is asked once a frame and not also when the
        // routine starts.
        Assert.Equal(3, flag.Polls);
        ready = true;
        flag.Done = true;
        host.Step();
        Assert.False(until.IsRunning);
        Assert.False(custom.IsRunning);
    }

    [Fact]
    public void StopByHandleAndStopAll()
    {
        var (host, runner) = Make();
        using var _ = host;
        var ticks = 0;
        IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        var a = runner.StartRoutine(Forever());
        var b = runner.StartRoutine(Forever());
        var finished = false;
        // Finished is raised for a stopped routine too, and before StopRoutine returns, as no
        // frame is stepped between the call and the check.
        a.Finished += () => finished = true;
        host.Step();
        runner.StopRoutine(a);
        Assert.True(finished);
        Assert.False(a.IsRunning);
        Assert.True(b.IsRunning);
        runner.StopAllRoutines();
        // Taken after the stop, so a single further tick in the next three frames would show.
        var before = ticks;
        host.Step(3);
        Assert.Equal(before, ticks);
    }

    [Fact]
    public void DeactivationAndDestructionStopRoutinesButDisablingDoesNot()
    {
        var (host, runner) = Make();
        using var _ = host;
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent).AddComponent<Host>();
        var onChild = child.StartRoutine(Wait(new WaitSeconds(10)));
        var onRunner = runner.StartRoutine(Wait(new WaitSeconds(10)));
        var keeps = runner.StartRoutine(Wait(new WaitSeconds(10)));

        // Disabling the component leaves its routines running; only the object's activity or
        // destruction ends them here.
        runner.Enabled = false;
        host.Step();
        Assert.True(onRunner.IsRunning);

        // Deactivating the parent stops the child's routine at once, and activating it again does
        // not bring the routine back.
        parent.SetActive(false);
        Assert.False(onChild.IsRunning);
        parent.SetActive(true);
        Assert.False(onChild.IsRunning);

        // Stopping one handle must leave the other routine of the same component alone, as the
        // check after Destroy shows.
        runner.StopRoutine(keeps);
        runner.Owner.Destroy();
        // Destroy takes effect during the next step, so the routine is still running right after
        // the call.
        Assert.True(onRunner.IsRunning);
        host.Step();
        Assert.False(onRunner.IsRunning);
    }

    [Fact]
    public void StartingOnAnInactiveObjectReturnsAStoppedHandle()
    {
        var (host, runner) = Make();
        using var _ = host;
        runner.Owner.SetActive(false);
        var ran = false;
        IEnumerator Body()
        {
            ran = true;
            yield break;
        }
        // The body doesn't even run to its first yield, and the caller gets a handle that has
        // already ended, not null.
        var routine = runner.StartRoutine(Body());
        Assert.False(routine.IsRunning);
        Assert.False(ran);
    }

    [Fact]
    public void FailingRoutineEndsAndIsReported()
    {
        var (host, runner) = Make();
        using var _ = host;
        // With this off, the failure is kept in host.Errors, where the test can look for it.
        host.ThrowOnErrors = false;
        IEnumerator Body()
        {
            yield return null;
            throw new InvalidOperationException("routine broke");
        }
        var routine = runner.StartRoutine(Body());
        host.Step();
        Assert.False(routine.IsRunning);
        Assert.Contains(host.Errors, e => e.Message == "routine broke");
    }

    /// <summary>
    /// The ways of ending a routine from outside that must all release what it holds.
    /// </summary>
    public enum StopBy
    {
        Handle,
        StopAll,
        Deactivation,
        Destruction,
    }

    [Theory]
    [InlineData(StopBy.Handle)]
    [InlineData(StopBy.StopAll)]
    [InlineData(StopBy.Deactivation)]
    [InlineData(StopBy.Destruction)]
    public void A_stopped_routine_runs_the_finally_blocks_of_every_level_innermost_first(StopBy how)
    {
        var (host, runner) = Make();
        using var _ = host;
        var log = new List<string>();
        IEnumerator Inner()
        {
            try
            {
                // Ten seconds are 300 frames and the test steps only three, so the log can be
                // filled only by the finally blocks.
                yield return new WaitSeconds(10);
                log.Add("inner went on");
            }
            finally
            {
                log.Add("inner released");
            }
        }
        IEnumerator Outer()
        {
            try
            {
                yield return Inner();
                log.Add("outer went on");
            }
            finally
            {
                log.Add("outer released");
            }
        }
        var routine = runner.StartRoutine(Outer());
        host.Step();
        Assert.Empty(log);

        switch (how)
        {
            case StopBy.Handle:
                routine.Stop();
                break;
            case StopBy.StopAll:
                runner.StopAllRoutines();
                break;
            case StopBy.Deactivation:
                runner.Owner.SetActive(false);
                break;
            case StopBy.Destruction:
                runner.Owner.Destroy();
                break;
        }
        // Destruction needs a step to take effect. The extra frames would also show a finally
        // block that ran twice or a body that went on.
        host.Step(2);

        Assert.False(routine.IsRunning);
        Assert.Equal(["inner released", "outer released"], log);
    }

    [Fact]
    public void A_routine_that_stops_itself_goes_on_to_its_next_yield_before_its_finally_blocks_run()
    {
        var (host, runner) = Make();
        using var _ = host;
        var log = new List<string>();
        Routine? self = null;
        IEnumerator Body()
        {
            try
            {
                yield return null;
                // self is assigned when StartRoutine returns, so the body must yield once before
                // it can use it. An iterator can't be disposed while its own code is running, so
                // the stop takes hold at the next yield.
                self!.Stop();
                log.Add("after stop");
                yield return null;
                log.Add("never");
            }
            finally
            {
                log.Add("released");
            }
        }
        self = runner.StartRoutine(Body());
        host.Step(3);

        Assert.Equal(["after stop", "released"], log);
    }

    [Fact]
    public void A_routine_that_ends_or_fails_runs_its_finally_blocks_once()
    {
        var (host, runner) = Make();
        using var _ = host;
        // One of the two routines throws on purpose, and its error must not end the test.
        host.ThrowOnErrors = false;
        var released = 0;
        IEnumerator Body(bool fail)
        {
            try
            {
                yield return null;
                if (fail)
                {
                    throw new InvalidOperationException("routine broke");
                }
            }
            finally
            {
                released++;
            }
        }
        runner.StartRoutine(Body(false));
        runner.StartRoutine(Body(true));
        host.Step(3);

        // One release for each routine; a finally block run again on clean-up would push the count
        // above 2.
        Assert.Equal(2, released);
    }

    /// <summary>
    /// Wraps any wait in a routine that does nothing else, so the handle's IsRunning tells whether
    /// the wait is still on.
    /// </summary>
    static IEnumerator Wait(object wait)
    {
        yield return wait;
    }
}
