/*
 * Covers scale and animator trigger binders, the waits a routine can yield, and the texts for
 * remaining time. Binder tests set a context property and read the box scale or the animator
 * state. Wait tests start a routine on a Waiter, step the host and watch its Done flag, or read
 * KeepWaiting directly. Controller supplies the animation that the animator tests share.
 */
using System.Collections;
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;
using Zuthrane.Game.Framework;

using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Futures;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Framework.Binders;
using Zuthrane.Game.Framework.Utilities;
namespace Zuthrane.Game.Tests.Framework;

public class LeafBinderTests
{
    /// <summary>
    /// The scale is Min + value * (Max - Min). With 0.5 and 1.5, a value of 2 gives 0.5 + 2 * 1 =
    /// 2.5, which lies beyond Max.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(1f, 1.5f)]
    [InlineData(2f, 2.5f)]
    public void A_scale_range_maps_the_value_without_clamping(float value, float scale)
    {
        using var host = new HeadlessHost();
        var view = ViewBuilder.Create("Screen")
            .Child("Icon", i => i.Bind<ScaleRangeBinder>("Rate", b => { b.Min = 0.5f; b.Max = 1.5f; }))
            .Instantiate();
        host.Step();
        var context = new ScreenContext();
        context.Rate.Value = value;
        view.Bind(context);
        Assert.Equal(new Vector2(scale), view.Owner.FindChild("Icon")!.Box.LocalScale);
    }

    [Fact]
    public void A_scale_binder_sets_a_uniform_scale()
    {
        using var host = new HeadlessHost();
        var view = ViewBuilder.Create("Screen").Bind<ScaleBinder>("Rate").Instantiate();
        host.Step();
        var context = new ScreenContext();
        view.Bind(context);
        // Set after binding, so this covers a later change and not the value applied by Bind.
        context.Rate.Value = 0.25f;
        Assert.Equal(new Vector2(0.25f), view.Owner.Box.LocalScale);
    }

    /// <summary>
    /// Idle plays a one-second clip and Hatch one of half a second. The single transition runs from
    /// Idle to Hatch on trgHatch, so an animator that has reached Hatch stays there.
    /// </summary>
    private static AnimatorControllerData Controller(bool loop) => new()
    {
        Name = "Egg",
        Parameters = [new() { Name = "trgHatch", Type = AnimatorParameterType.Trigger }],
        Clips = [new() { Name = "idle", Length = 1f, Loop = loop }, new() { Name = "hatch", Length = 0.5f }],
        Layers =
        [
            new()
            {
                DefaultState = "Idle",
                States = [new() { Name = "Idle", Clip = "idle" }, new() { Name = "Hatch", Clip = "hatch" }],
                Transitions =
                [
                    new() { From = "Idle", To = "Hatch", Conditions = [new() { Parameter = "trgHatch", Mode = AnimatorConditionMode.If }] },
                ],
            },
        ],
    };

    /// <summary>
    /// Trigger starts as an empty name, so the first bind has nothing to fire.
    /// </summary>
    private sealed class EggContext : Context
    {
        [PropertyName]
        public Property<string> Trigger { get; } = new("");
    }

    [Fact]
    public void An_animator_trigger_binder_fires_named_triggers_and_nothing_for_an_empty_name()
    {
        using var host = new HeadlessHost();
        var view = ViewBuilder.Create("Egg")
            .Add<Animator>(a => a.Controller = Controller(loop: true))
            .Bind<AnimatorTriggerBinder>("Trigger")
            .Instantiate();
        host.Step();
        var animator = view.Owner.GetComponent<Animator>()!;
        var context = new EggContext();
        view.Bind(context);
        // Gives a trigger fired by mistake a frame to move the animator before Idle is asserted.
        host.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        context.Trigger.Value = "trgHatch";
        host.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Hatch"));
    }

    /// <summary>
    /// Done turns true only once the routine is resumed after the yielded object, which makes the
    /// end of a wait visible to a test.
    /// </summary>
    private sealed class Waiter : Component
    {
        public bool Done;

        public IEnumerator Wait(object wait)
        {
            yield return wait;
            Done = true;
        }
    }

    [Fact]
    public void WaitForAnimation_waits_until_the_state_has_played_through_once()
    {
        using var host = new HeadlessHost();
        var egg = new SceneObject("Egg");
        var animator = egg.AddComponent(new Animator { Controller = Controller(loop: true) }) as Animator;
        var waiter = egg.AddComponent<Waiter>();
        host.Step();
        waiter.StartRoutine(waiter.Wait(new WaitForAnimation(animator!, 0)));
        // Idle's clip lasts one second. After 0.5 the wait goes on; after 1.1 in total one pass is
        // over and the wait ends, although the state loops and is never left.
        host.StepSeconds(0.5);
        Assert.False(waiter.Done);
        host.StepSeconds(0.6);
        Assert.True(waiter.Done);
    }

    [Fact]
    public void WaitForAnimation_ends_when_the_state_changes_or_has_already_played_through()
    {
        using var host = new HeadlessHost();
        var egg = new SceneObject("Egg");
        var animator = (Animator)egg.AddComponent(new Animator { Controller = Controller(loop: true) });
        var waiter = egg.AddComponent<Waiter>();
        host.Step();
        var wait = new WaitForAnimation(animator, 0);
        animator.SetTrigger("trgHatch");
        // No step runs between the trigger and this check, so SetTrigger alone must be enough to
        // end the wait.
        Assert.False(wait.KeepWaiting);
        // 1.2 seconds outlast the half-second hatch clip, so the next wait is created on a state
        // that has already played through.
        host.StepSeconds(1.2);
        var idleHash = Animator.StringToHash("Idle");
        var played = new WaitForAnimation(animator, 0);
        Assert.False(played.KeepWaiting);
        // Points the wait at Idle while the animator stands in Hatch: the awaited state is not the
        // current one, so there is nothing to wait for.
        played.Init(animator, 0, idleHash);
        Assert.False(played.KeepWaiting);
    }

    [Fact]
    public void A_routine_waiting_on_a_future_resumes_after_it_completes()
    {
        using var host = new HeadlessHost();
        var waiter = new SceneObject("Waiter").AddComponent<Waiter>();
        var future = new Future<bool>();
        waiter.StartRoutine(waiter.Wait(future));
        host.Step(3);
        Assert.False(waiter.Done);
        future.Complete(true);
        // The routine gets one step after Complete in which to resume.
        host.Step();
        Assert.True(waiter.Done);
    }

    /// <summary>
    /// Leading zero parts are dropped, but zeros after the first non-zero part stay: five minutes
    /// read "5m0s". Hours are the span's hour part, so 1 day 2:05:07 reads "2h5m7s" without the
    /// day. Zero and negative spans give the end text.
    /// </summary>
    public static TheoryData<TimeSpan, string> CountDownCases() => new()
    {
        { new TimeSpan(1, 2, 3), "1h2m3s" },
        { TimeSpan.FromSeconds(45), "45s" },
        { new TimeSpan(0, 5, 0), "5m0s" },
        { new TimeSpan(1, 2, 5, 7), "2h5m7s" },
        { TimeSpan.Zero, "end" },
        { TimeSpan.FromSeconds(-30), "end" },
    };

    [Theory]
    [MemberData(nameof(CountDownCases))]
    public void Count_down_texts_start_at_the_first_non_zero_part(TimeSpan span, string text)
    {
        Assert.Equal(text, RemainingTimeText.CountDown(span, "{0}h", "{0}m", "{0}s", "end"));
    }

    /// <summary>
    /// Span keeps leading zeros where CountDown drops them: five minutes read "0h5m0s" here. A
    /// negative span gives the end text.
    /// </summary>
    public static TheoryData<TimeSpan, string> SpanCases() => new()
    {
        { new TimeSpan(0, 5, 0), "0h5m0s" },
        { new TimeSpan(3, 0, 9), "3h0m9s" },
        { TimeSpan.FromSeconds(-1), "end" },
    };

    [Theory]
    [MemberData(nameof(SpanCases))]
    public void Span_texts_show_every_part(TimeSpan span, string text)
    {
        Assert.Equal(text, RemainingTimeText.Span(span, "{0}h", "{0}m", "{0}s", "end"));
    }
}
