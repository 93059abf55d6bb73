/*
 * Drives the animation binders, triggers and commands through bound views and checks what they do
 * to a live Animator or TimelinePlayer. The animator tests get their view from EggView, which puts
 * the state machine from Controller on a child named Body and binds an EggContext. The timeline
 * tests build their own view and count end reports in a TimelineContext. Time moves when a test
 * steps its headless host, so checks placed before a step pin immediate effects and checks after
 * it pin what the animation or timeline did.
 */
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;
using Zuthrane.Game.Framework;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Framework.Kit.Animation;
using static Zuthrane.Game.Tests.Kit.KitTestBed;

namespace Zuthrane.Game.Tests.Kit;

public class AnimationBinderTests
{
    /// <summary>
    /// Idle loops; trgShake moves it to Shake, which may also re-enter itself, so a second trigger
    /// during a shake is accepted. Exit time 1 means one full pass of the 0.5 s clip, after which
    /// Shake falls back to Idle without a condition. The waits in the tests below are chosen around
    /// that 0.5 s.
    /// </summary>
    private static AnimatorControllerData Controller() => new()
    {
        Name = "Egg",
        Parameters =
        [
            new() { Name = "trgShake", Type = AnimatorParameterType.Trigger },
            new() { Name = "Mood", Type = AnimatorParameterType.Int },
        ],
        Clips = [new() { Name = "idle", Length = 1f, Loop = true }, new() { Name = "shake", Length = 0.5f }],
        Layers =
        [
            new()
            {
                DefaultState = "Idle",
                States = [new() { Name = "Idle", Clip = "idle" }, new() { Name = "Shake", Clip = "shake" }],
                Transitions =
                [
                    new() { From = "Idle", To = "Shake", CanTransitionToSelf = true, Conditions = [new() { Parameter = "trgShake", Mode = AnimatorConditionMode.If }] },
                    new() { From = "Shake", To = "Shake", CanTransitionToSelf = true, Conditions = [new() { Parameter = "trgShake", Mode = AnimatorConditionMode.If }] },
                    new() { From = "Shake", To = "Idle", HasExitTime = true, ExitTime = 1f },
                ],
            },
        ],
    };

    private sealed class EggContext : Context
    {
        [PropertyName] public Property<int> Mood { get; } = new();
    }

    /// <summary>
    /// The Animator is added before the members callback runs, so the binders and triggers under
    /// test join an object that already has the component they act on. The returned animator is
    /// looked up from the instantiated view, not taken from the builder.
    /// </summary>
    private static (ContextBehaviour View, Animator Animator) EggView(HeadlessHost host, Action<ViewBuilder> members, bool active = true)
    {
        var view = Screen("Egg").Child("Body", b =>
        {
            if (!active)
            {
                b.Inactive();
            }
            b.Add<Animator>(a => a.Controller = Controller());
            members(b);
        }).Instantiate();
        var context = new EggContext();
        // This check is also what binds the context: the tests read it back through
        // view.BindContext or invoke events on it afterwards.
        ViewBindingCheck.AssertBindsCleanly(view, context, host);
        return (view, view.Owner.FindChild("Body")!.GetComponent<Animator>()!);
    }

    [Fact]
    public void Int_binder_trigger_and_speed_reach_the_controller()
    {
        using var host = Host();
        var (view, animator) = EggView(host, b => b
            .Bind<AnimatorIntBinder>("Mood", x => x.ParameterName = "Mood")
            .Trigger<AnimatorTriggerDataTrigger>("Shake", t => t.TrgName = "trgShake")
            .Trigger<AnimatorTriggerSpeedTrigger>("Speed"));
        var context = (EggContext)view.BindContext!;
        // The integer and the speed are checked without a step in between, so both must arrive at
        // once. The trigger needs one step, because the state changes when the animator next
        // updates.
        context.Mood.Value = 4;
        Assert.Equal(4, animator.GetInteger("Mood"));
        context.Invoke("Speed", 0.5f);
        Assert.Equal(0.5f, animator.Speed);
        context.Invoke("Shake");
        host.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Shake"));
    }

    /// <summary>
    /// The second wait arrives while the first is still pending, and the first callback must run
    /// inside that call. Stepping 0.3 s is short of the 0.5 s shake, and 0.3 + 0.4 = 0.7 s is past
    /// it, so the second callback falls in the last stretch.
    /// </summary>
    [Fact]
    public void A_wait_trigger_calls_back_when_its_animation_has_played_and_releases_an_earlier_waiter_at_once()
    {
        using var host = Host();
        var (view, animator) = EggView(host, b => b.Trigger<AnimatorTriggerWaitDataTrigger>("Wait", t => t.TrgName = "trgShake"));
        var calls = new List<string>();
        view.Invoke("Wait", (Action)(() => calls.Add("first")));
        host.Step(3);
        Assert.Empty(calls);
        view.Invoke("Wait", (Action)(() => calls.Add("second")));
        Assert.Equal(new[] { "first" }, calls);
        host.StepSeconds(0.3);
        Assert.Equal(new[] { "first" }, calls);
        host.StepSeconds(0.4);
        Assert.Equal(new[] { "first", "second" }, calls);
        // Starting a third wait must not call the second one again, since its callback was already
        // used up.
        view.Invoke("Wait", (Action)(() => calls.Add("third")));
        Assert.Equal(new[] { "first", "second" }, calls);
    }

    [Fact]
    public void A_wait_trigger_on_an_inactive_object_calls_back_at_once_without_firing()
    {
        using var host = Host();
        var (view, animator) = EggView(host, b => b.Trigger<AnimatorTriggerWaitDataTrigger>("Wait", t => t.TrgName = "trgShake"));
        var body = view.Owner.FindChild("Body")!;
        // No frame is stepped between this wait and the deactivation, so the final trigger check
        // also demands that nothing from this first call is still set on the animator. Its empty
        // callback keeps it out of the count.
        view.Invoke("Wait", (Action)(() => { }));
        body.SetActive(false);
        var called = 0;
        view.Invoke("Wait", (Action)(() => called++));
        Assert.Equal(1, called);
        Assert.False(animator.GetTrigger("trgShake"));
    }

    /// <summary>
    /// The object goes inactive one frame into the shake, so that wait cannot finish by playing
    /// through. Once the object is active again, the next wait must leave "cut" called exactly
    /// once, and "next" must follow from its own shake: 0.8 s is longer than the 0.5 s clip.
    /// </summary>
    [Fact]
    public void A_wait_cut_off_by_deactivation_is_released_by_the_next_event()
    {
        using var host = Host();
        var (view, _) = EggView(host, b => b.Trigger<AnimatorTriggerWaitDataTrigger>("Wait", t => t.TrgName = "trgShake"));
        var body = view.Owner.FindChild("Body")!;
        var calls = new List<string>();
        view.Invoke("Wait", (Action)(() => calls.Add("cut")));
        host.Step();
        body.SetActive(false);
        host.Step();
        body.SetActive(true);
        view.Invoke("Wait", (Action)(() => calls.Add("next")));
        Assert.Equal(new[] { "cut" }, calls);
        host.StepSeconds(0.8);
        Assert.Equal(new[] { "cut", "next" }, calls);
    }

    private sealed class TimelineContext : Context
    {
        public int Stops { get; private set; }

        /// <summary>
        /// The view's command is registered as "TimelineEnd" and reaches this method, whose name
        /// adds the prefix On.
        /// </summary>
        [EventMethod]
        public void OnTimelineEnd() => Stops++;
    }

    /// <summary>
    /// The 0.5 s timeline is still running at 0.3 s and over at 0.7 s. Both wrap modes must report
    /// one end and leave the player Paused.
    /// </summary>
    [Theory]
    [InlineData(TimelineWrapMode.Hold)]
    [InlineData(TimelineWrapMode.None)]
    public void A_stop_command_reports_the_end_of_a_timeline_once(TimelineWrapMode wrap)
    {
        using var host = Host();
        var view = Screen("Show").Child("Timeline", t => t
            .Add<TimelinePlayer>(p => { p.Timeline = new TimelineData { Name = "t", Duration = 0.5f }; p.WrapMode = wrap; })
            .Command<TimelineStopCommand>("TimelineEnd")
            .Trigger<TimelinePauseDataTrigger>("Pause").Trigger<TimelineResumeDataTrigger>("Resume")).Instantiate();
        var context = new TimelineContext();
        ViewBindingCheck.AssertBindsCleanly(view, context, host);
        var player = view.Owner.FindChild("Timeline")!.GetComponent<TimelinePlayer>()!;
        // Frames before Play must not count as a stop, although the player is not playing then
        // either.
        host.Step(3);
        Assert.Equal(0, context.Stops);
        player.Play();
        host.StepSeconds(0.3);
        Assert.Equal(0, context.Stops);
        host.StepSeconds(0.4);
        Assert.Equal(1, context.Stops);
        Assert.Equal(TimelinePlayState.Paused, player.State);
        // The player stays stopped for these ten frames, so a command that reported the state
        // instead of the change would count again here.
        host.Step(10);
        Assert.Equal(1, context.Stops);
    }

    /// <summary>
    /// The timeline lasts 2 s and plays for about 1 s in all, so it never reaches its end and the
    /// single report counted can come from the pause alone. Resuming must add no report.
    /// </summary>
    [Fact]
    public void Pausing_a_timeline_keeps_its_time_reports_the_pause_and_resuming_goes_on()
    {
        using var host = Host();
        // Both triggers are added without a name here, yet the test invokes "Pause" and "Resume",
        // so it also relies on their default event names.
        var view = Screen("Show").Child("Timeline", t => t
            .Add<TimelinePlayer>(p => p.Timeline = new TimelineData { Name = "t", Duration = 2f })
            .Command<TimelineStopCommand>("TimelineEnd")
            .Add<TimelinePauseDataTrigger>().Add<TimelineResumeDataTrigger>()).Instantiate();
        var context = new TimelineContext();
        ViewBindingCheck.AssertBindsCleanly(view, context, host);
        var player = view.Owner.FindChild("Timeline")!.GetComponent<TimelinePlayer>()!;
        player.Play();
        host.StepSeconds(0.5);
        context.Invoke("Pause");
        var time = player.Time;
        host.StepSeconds(0.5);
        Assert.Equal(time, player.Time);
        Assert.Equal(1, context.Stops);
        context.Invoke("Resume");
        host.StepSeconds(0.5);
        Assert.True(player.Time > time);
        Assert.Equal(TimelinePlayState.Playing, player.State);
        Assert.Equal(1, context.Stops);
    }
}
