/*
 * Tests two pieces that scenes rely on: the one-instance rule of SingletonBehaviour, and the way
 * GlobalRoutineRunner decides which routine a Stop ends. The singleton tests put a small Service
 * on scene objects and watch which one Instance returns as objects, scenes and worlds come and go.
 * The runner tests start routines through Run, RunAside or StartRoutine, call Stop from outside or
 * from inside a routine, and then step the host to see which ones still advance. Each test opens
 * its own HeadlessHost, as objects and instances belong to the host's world.
 */
using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.App;
using Zuthrane.Game.Framework;

namespace Zuthrane.Game.Tests.Framework;

public class SingletonAndRunnerTests
{
    private sealed class Service : SingletonBehaviour<Service>
    {
        /// <summary>
        /// Counts the initialisations, so a test can tell one from none or two.
        /// </summary>
        public int Initialized;

        protected override void OnInitialize() => Initialized++;
    }

    [Fact]
    public void The_first_object_stays_and_a_second_destroys_its_object_without_initialising()
    {
        using var host = new HeadlessHost();
        var first = new SceneObject("First").AddComponent<Service>();
        var secondObject = new SceneObject("Second");
        var second = secondObject.AddComponent<Service>();
        host.Step();
        Assert.Same(first, Service.Instance);
        Assert.True(first.IsInitialized);
        Assert.Equal(1, first.Initialized);
        Assert.Equal(0, second.Initialized);
        Assert.False(second.IsInitialized);
        // The duplicate takes its whole object with it, not just the component, so other
        // components on that object would go too.
        Assert.True(secondObject.IsDestroyed);
    }

    [Fact]
    public void Instance_searches_again_after_its_object_is_gone_and_never_creates_one()
    {
        using var host = new HeadlessHost();
        // Reading Instance with no object present gives null and creates nothing. The null is not
        // remembered either, as the object added at the end is found.
        Assert.Null(Service.Instance);
        var first = new SceneObject("First").AddComponent<Service>();
        first.Owner.Destroy();
        host.Step();
        Assert.Null(Service.Instance);
        var next = new SceneObject("Next").AddComponent<Service>();
        Assert.Same(next, Service.Instance);
    }

    [Fact]
    public void Each_world_has_its_own_instance()
    {
        // The first world's service is not destroyed by hand; closing its host is enough for the
        // next world to start with no instance.
        Service inFirst;
        using (var host = new HeadlessHost())
        {
            inFirst = new SceneObject("First").AddComponent<Service>();
            Assert.Same(inFirst, Service.Instance);
        }
        using var other = new HeadlessHost();
        Assert.Null(Service.Instance);
    }

    [Fact]
    public void Without_the_persist_flag_the_instance_goes_with_its_scene_and_with_it_survives()
    {
        using var host = new HeadlessHost();
        host.World.Scenes.Register("Next", _ => new SceneObject("Fresh").AddComponent<Service>());
        var kept = new SceneObject("Kept");
        var service = new Service { DontDestory = true };
        // Attached with the flag already set. The "Fresh" service made by the new scene then meets
        // an existing instance and loses to it.
        kept.AddComponent(service);
        host.World.Scenes.Load("Next");
        host.Step();
        Assert.Same(service, Service.Instance);
        Assert.False(kept.IsDestroyed);

        // From here on new objects and Instance belong to the second host, although the first is
        // still open until the method ends.
        using var second = new HeadlessHost();
        second.World.Scenes.Register("Next", _ => new SceneObject("Fresh").AddComponent<Service>());
        var local = new SceneObject("Local").AddComponent<Service>();
        second.World.Scenes.Load("Next");
        second.Step();
        Assert.True(local.Owner.IsDestroyed);
        Assert.Equal("Fresh", Service.Instance!.Owner.Name);
    }

    /// <summary>
    /// Never ends on its own, so IsRunning turning false can only come from a stop.
    /// </summary>
    private static IEnumerator Counter(List<string> log, string name)
    {
        while (true)
        {
            log.Add(name);
            yield return null;
        }
    }

    [Fact]
    public void Stop_stops_only_the_routine_of_the_latest_Run()
    {
        using var host = new HeadlessHost();
        var runner = new SceneObject("Runner").AddComponent<GlobalRoutineRunner>();
        var log = new List<string>();
        // Stop before any Run must do nothing and must not throw.
        runner.Stop();
        var a = runner.Run(Counter(log, "a"));
        var b = runner.Run(Counter(log, "b"));
        // Running b replaced a as the target, so only b ends. The last log entry after the step is
        // "a" because a alone advanced.
        runner.Stop();
        host.Step();
        Assert.True(a.IsRunning);
        Assert.False(b.IsRunning);
        Assert.Equal("a", log[^1]);
        // The target is used up by the first Stop; a second one does not fall back to the older
        // routine.
        runner.Stop();
        Assert.True(a.IsRunning);
    }

    [Fact]
    public void A_Run_made_in_the_first_step_of_another_takes_its_place_for_Stop()
    {
        using var host = new HeadlessHost();
        var runner = new SceneObject("Runner").AddComponent<GlobalRoutineRunner>();
        var log = new List<string>();
        Routine? inner = null;
        IEnumerator Outer()
        {
            // Run executes the first step of a routine before it returns, so this inner Run
            // happens while the outer one is still being started. The outer call must not
            // overwrite the newer target on its way out, or Stop would end the wrong routine.
            inner = runner.Run(Counter(log, "inner"));
            while (true)
            {
                log.Add("outer");
                yield return null;
            }
        }

        var outer = runner.Run(Outer());
        runner.Stop();
        host.Step();

        Assert.False(inner!.IsRunning);
        Assert.True(outer.IsRunning);
    }

    [Fact]
    public void A_Stop_made_in_the_first_step_of_the_latest_Run_stops_it()
    {
        using var host = new HeadlessHost();
        var runner = new SceneObject("Runner").AddComponent<GlobalRoutineRunner>();
        var steps = 0;
        IEnumerator Body()
        {
            steps++;
            // Called before Run has returned its routine, so the runner has to know its target
            // already. The body still goes on to its next yield but is not resumed after it, which
            // keeps steps at 1.
            runner.Stop();
            yield return null;
            steps++;
        }

        var routine = runner.Run(Body());
        host.Step(2);

        Assert.False(routine.IsRunning);
        Assert.Equal(1, steps);
    }

    [Fact]
    public void Routines_started_directly_on_the_runner_are_not_stopped()
    {
        using var host = new HeadlessHost();
        var runner = new SceneObject("Runner").AddComponent<GlobalRoutineRunner>();
        var log = new List<string>();
        // StartRoutine does not make its routine a target for Stop; the one started by Run after
        // it is.
        var direct = runner.StartRoutine(Counter(log, "direct"));
        runner.Run(Counter(log, "run"));
        runner.Stop();
        host.Step();
        Assert.True(direct.IsRunning);
    }

    [Fact]
    public void Work_run_aside_keeps_the_latest_Run_for_Stop_and_a_Stop_from_inside_it_ends_it_alone()
    {
        using var host = new HeadlessHost();
        var runner = new SceneObject("Runner").AddComponent<GlobalRoutineRunner>();
        var log = new List<string>();
        var cleaned = false;
        IEnumerator FailingCall()
        {
            // The wait puts the Stop in a later frame, when the screen, the fetch and the other
            // routine are all under way. The 0.2 seconds stepped below leave time for it.
            yield return new WaitSeconds(0.05);
            // Made from a call nested in Fetch, so it ends the aside routine around it and not the
            // screen, even though the screen is the latest Run.
            runner.Stop();
            yield return null;
            log.Add("the call went on");
        }

        IEnumerator Fetch()
        {
            try
            {
                yield return null;
                yield return FailingCall();
                log.Add("the fetch went on");
            }
            finally
            {
                // Set only here, so it shows that stopping a routine also runs the finally blocks
                // of its iterator.
                cleaned = true;
            }
        }

        var screen = runner.Run(Counter(log, "screen"));
        var fetch = runner.RunAside(Fetch());
        var other = runner.RunAside(Counter(log, "other"));
        host.StepSeconds(0.2);

        Assert.False(fetch.IsRunning);
        Assert.True(cleaned);
        Assert.DoesNotContain("the call went on", log);
        Assert.DoesNotContain("the fetch went on", log);
        Assert.True(screen.IsRunning);
        Assert.True(other.IsRunning);

        // The same call from outside a routine goes back to the latest Run. The screen ends and
        // the other aside routine is left alone.
        runner.Stop();
        host.Step();
        Assert.False(screen.IsRunning);
        Assert.True(other.IsRunning);
    }
}
