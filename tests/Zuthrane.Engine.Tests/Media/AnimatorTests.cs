/*
 * Runs the Animator frame by frame in a headless host and checks states, sampled poses, events and
 * parameters. Most tests create a host, build the small scene of Make with the controller of
 * Monster, change parameters or speed, step the host and compare the result with figures worked
 * out from the clip lengths. The host has to exist before the scene objects, since they belong to
 * its world. The last tests need no host: they cover the controller's JSON form, the refusal of
 * broken descriptions and the evaluation of a single curve.
 */
using System.Collections;
using System.Numerics;
using Zuthrane.Engine.Animation;

namespace Zuthrane.Engine.Tests.Media;

public class AnimatorTests
{
    /// <summary>
    /// The time one host step adds. The expected values rest on 30 steps to a second: 15 steps
    /// bring a clip of 1 s to a normalised time of 0.5.
    /// </summary>
    private const float Frame = (float)HeadlessHost.FrameSeconds;

    /// <summary>
    /// The interpolation given with a key governs the stretch from that key to the next one, as the
    /// curve test at the end shows; on a last key it has no stretch to shape.
    /// </summary>
    private static KeyframeData Key(float time, float value, KeyframeInterpolation i = KeyframeInterpolation.Linear) =>
        new() { Time = time, Value = value, Interpolation = i };

    // Wait (looping, 1 s) → Attack on "trgAttack" (1 s, plays once) → back to Wait at its end;
    // Grow on bool "isGrown"; Rank on int "rank" == 3 from any state.
    private static AnimatorControllerData Monster() => new()
    {
        Name = "Monster",
        Parameters =
        [
            new() { Name = "trgAttack", Type = AnimatorParameterType.Trigger },
            new() { Name = "isGrown", Type = AnimatorParameterType.Bool },
            new() { Name = "rank", Type = AnimatorParameterType.Int },
        ],
        Clips =
        [
            new()
            {
                // A curve without a Path acts on the animator's own object. This one rises to 10
                // at 0.5 s and falls back, so frame 15 meets the peak, and the event at 0.4 s has
                // fired by then.
                Name = "wait",
                Length = 1f,
                Loop = true,
                Curves = [new() { Property = AnimatedProperty.AnchoredY, Keys = [Key(0, 0), Key(0.5f, 10), Key(1, 0)] }],
                Events = [new() { Time = 0.4f, Function = "OnStep", IntParameter = 7 }],
            },
            new()
            {
                Name = "attack",
                Length = 1f,
                Curves =
                [
                    new() { Property = AnimatedProperty.AnchoredX, Keys = [Key(0, 0), Key(1, 100)] },
                    new() { Path = "Body/Face", Property = AnimatedProperty.Rotation, Keys = [Key(0, 0), Key(0.5f, 90, KeyframeInterpolation.Step), Key(1, 180)] },
                    new() { Path = "Body", Property = AnimatedProperty.Alpha, Keys = [Key(0, 1), Key(1, 0)] },
                ],
                Events = [new() { Time = 0f, Function = "PlaySound" }, new() { Time = 0.75f, Function = "OnStep", IntParameter = 1 }],
            },
            new()
            {
                Name = "grow",
                Length = 0.5f,
                Curves = [new() { Property = AnimatedProperty.ScaleX, Keys = [Key(0, 1), Key(0.5f, 2, KeyframeInterpolation.Smooth)] }, new() { Path = "Body", Property = AnimatedProperty.Active, Keys = [Key(0, 1), Key(0.25f, 0)] }],
            },
        ],
        Layers =
        [
            new()
            {
                // Rank has no clip, and its transition has no From, which makes it open from any
                // state. ExitTime counts in normalised time, so 1 means one full play of the
                // attack. The layer has no name, and the tests find its states under "Base
                // Layer.".
                DefaultState = "Wait",
                States = [new() { Name = "Wait", Clip = "wait" }, new() { Name = "Attack", Clip = "attack", Tag = "Action" }, new() { Name = "Grow", Clip = "grow" }, new() { Name = "Rank" }],
                Transitions =
                [
                    new() { From = "Wait", To = "Attack", Conditions = [new() { Parameter = "trgAttack", Mode = AnimatorConditionMode.If }] },
                    new() { From = "Attack", To = "Wait", HasExitTime = true, ExitTime = 1f },
                    new() { From = "Wait", To = "Grow", Conditions = [new() { Parameter = "isGrown", Mode = AnimatorConditionMode.If }] },
                    new() { To = "Rank", Conditions = [new() { Parameter = "rank", Mode = AnimatorConditionMode.Equals, Threshold = 3 }] },
                ],
            },
        ],
    };

    /// <summary>
    /// Records the calls that animation events make, in order, so that tests can compare the whole
    /// list.
    /// </summary>
    private sealed class Receiver : Component
    {
        public List<string> Calls { get; } = [];

        [AnimationEventTarget]
        public void PlaySound() => Calls.Add("sound");

        /// <summary>
        /// The event's IntParameter arrives as the argument: 7 in the wait clip gives "step 7", 1
        /// in the attack clip gives "step 1".
        /// </summary>
        [AnimationEventTarget]
        public void OnStep(int n) => Calls.Add($"step {n}");

        // Not marked: an event of this name must not reach it.
        public void Destroy2() => Calls.Add("unmarked");
    }

    /// <summary>
    /// Target for the attack clip's Alpha curve on "Body". The interface member is implemented
    /// explicitly, so tests read it back through Value.
    /// </summary>
    private sealed class Alpha : Component, IAnimatedAlpha
    {
        float IAnimatedAlpha.Alpha { get; set; } = 1f;

        public float Value => ((IAnimatedAlpha)this).Alpha;
    }

    /// <summary>
    /// Builds monster/Body/Face, whose names must match the curve paths "Body" and "Body/Face" in
    /// Monster. Call it after creating the host. Receiver sits on the same object as the animator,
    /// where the events look for their methods.
    /// </summary>
    private static (SceneObject Root, Animator Animator, Receiver Receiver) Make()
    {
        var root = new SceneObject("monster");
        var body = new SceneObject("Body", root);
        body.AddComponent<Alpha>();
        _ = new SceneObject("Face", body);
        var receiver = root.AddComponent<Receiver>();
        var animator = root.AddComponent<Animator>();
        animator.Controller = Monster();
        return (root, animator, receiver);
    }

    [Fact]
    public void Default_state_loops_with_growing_normalised_time_and_samples_the_pose()
    {
        using var host = new HeadlessHost();
        var (root, animator, receiver) = Make();

        host.Step(15);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Wait"));
        Assert.True(info.IsName("Base Layer.Wait"));
        Assert.Equal(Animator.StringToHash("Wait"), info.ShortNameHash);
        Assert.Equal(Animator.StringToHash("Base Layer.Wait"), info.FullPathHash);
        Assert.Equal(0.5f, info.NormalizedTime, 3);
        Assert.Equal(10f, root.Box.AnchoredPosition.Y, 3);
        Assert.Equal(["step 7"], receiver.Calls);

        // 45 frames make 1.5 s. Normalised time does not wrap at the loop, so its whole part
        // counts finished rounds; the event fires again at 1.4 s.
        host.Step(30);
        Assert.Equal(1.5f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
        Assert.Equal(["step 7", "step 7"], receiver.Calls);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).Loop);
    }

    [Fact]
    public void Trigger_switches_state_by_the_next_frame_and_the_exit_time_returns()
    {
        using var host = new HeadlessHost();
        var (root, animator, receiver) = Make();
        // Three frames are 0.1 s, short of the wait clip's event at 0.4 s, so the call lists below
        // hold attack events only.
        host.Step(3);

        // An active animator switches at once and uses the trigger up; time moves on in the frame.
        animator.SetTrigger("trgAttack");
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Attack"));
        Assert.True(info.IsTag("Action"));
        Assert.Equal(0f, info.NormalizedTime);
        Assert.False(animator.GetTrigger("trgAttack"));

        // Half of the attack: X is halfway to 100, alpha halfway from 1 to 0, and the Step key at
        // 0.5 s sets the rotation to 90. The event at time 0 has fired although the state was
        // entered between frames.
        host.Step(15);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
        Assert.Equal(50f, root.Box.AnchoredPosition.X, 3);
        Assert.Equal(90f, root.FindChild("Body/Face")!.Box.Rotation);
        Assert.Equal(0.5f, root.FindChild("Body")!.GetComponent<Alpha>()!.Value, 3);
        Assert.Equal(["sound"], receiver.Calls);

        // Frame 30 of the attack reaches exit time 1, so the state is back at Wait in that same
        // step, after the event at 0.75 s.
        host.Step(15);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Wait"));
        // The attack's last pose was written before the switch; the wait clip now owns only its own curve.
        Assert.Equal(100f, root.Box.AnchoredPosition.X, 3);
        Assert.Equal(["sound", "step 1"], receiver.Calls);
    }

    [Fact]
    public void Bool_and_int_parameters_drive_transitions()
    {
        using var host = new HeadlessHost();
        var (root, animator, _) = Make();
        host.Step();

        animator.SetBool("isGrown", true);
        Assert.True(animator.GetBool("isGrown"));
        // Five frames into Grow is 0.167 s, before the Active key at 0.25 s, so Body is still
        // active. Ten frames is 0.333 s: Body is off and the scale is about 1 + 0.333 / 0.5 =
        // 1.67.
        host.Step(5);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Grow"));
        Assert.True(root.FindChild("Body")!.ActiveSelf);
        host.Step(5);
        Assert.False(root.FindChild("Body")!.ActiveSelf);
        Assert.True(root.Box.LocalScale.X is > 1.5f and < 2f);

        // The condition is Equals 3, so 2 must leave Grow running.
        animator.SetInteger("rank", 2);
        host.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Grow"));
        animator.SetInteger("rank", 3);
        Assert.Equal(3, animator.GetInteger("rank"));
        host.Step();
        var rank = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(rank.IsName("Rank"));
        // A state without a clip counts as 1 s long, so its normalised time equals its seconds.
        Assert.Equal(1f, rank.Length);
        // From any state, but not into itself again.
        host.Step(3);
        // One step after the switch plus three more. The condition stays true throughout, so
        // entering Rank anew in a frame would have put the time back.
        Assert.Equal(4 * Frame, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
    }

    [Fact]
    public void Speed_enabled_and_play_by_name_or_hash()
    {
        using var host = new HeadlessHost();
        var (_, animator, _) = Make();
        host.Step();

        animator.Speed = 2f;
        // Six frames at double speed add 12/30 = 0.4 to the one frame played before.
        host.Step(6);
        Assert.Equal(Frame + 0.4f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
        Assert.Equal(2f, animator.GetCurrentAnimatorStateInfo(0).Speed);

        animator.Enabled = false;
        // A disabled animator keeps its state and time: the six frames add nothing, and it goes on
        // from there once enabled.
        host.Step(6);
        Assert.Equal(Frame + 0.4f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
        animator.Enabled = true;
        animator.Speed = 1f;

        // Playing the current state without a time goes on; with a time it restarts there.
        animator.Play("Wait");
        host.Step();
        Assert.Equal(2 * Frame + 0.4f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
        // The hash of the full path works as well as a name. The start time is normalised, and
        // Grow lasts 0.5 s, so one frame adds Frame / 0.5, about 0.067.
        animator.Play(Animator.StringToHash("Base Layer.Grow"), 0, 0.5f);
        host.Step();
        var grow = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(grow.IsName("Grow"));
        Assert.Equal(0.5f + Frame / 0.5f, grow.NormalizedTime, 3);
        Assert.True(animator.HasState(0, Animator.StringToHash("Attack")));
        Assert.False(animator.HasState(0, Animator.StringToHash("Run")));

        // Playing a state that does not exist is passed over without an exception, and the current
        // state runs on.
        animator.Play("Run");
        host.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Grow"));
    }

    [Fact]
    public void A_skip_speed_runs_a_one_shot_state_to_its_end_at_once()
    {
        using var host = new HeadlessHost();
        var (root, animator, receiver) = Make();
        host.Step();
        animator.SetTrigger("trgAttack");

        // One frame now covers 100/30, about 3.3 s, more than the whole attack. The last pose and
        // both events must still come through before the switch. "step 7" is missing from the
        // list, so the time left over does not run on into Wait's event at 0.4 s.
        animator.Speed = 100f;
        host.Step();

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Wait"));
        Assert.Equal(100f, root.Box.AnchoredPosition.X, 3);
        Assert.Equal(["sound", "step 1"], receiver.Calls);

        // A looping state at an absurd speed still fires a bounded number of events per frame.
        receiver.Calls.Clear();
        // This is some 33 million rounds of the wait clip in one frame, each with an event, yet at
        // most nine calls may result.
        animator.Speed = 1e9f;
        host.Step();
        Assert.InRange(receiver.Calls.Count, 1, 9);
    }

    [Fact]
    public void Unmarked_methods_are_never_called_by_events()
    {
        using var host = new HeadlessHost();
        // "Destroy2" is a public method of Receiver without the attribute, and "SetActive" is a
        // method of the scene object. Neither may be called, but EventRaised still reports both
        // names, so code can handle them itself.
        var root = new SceneObject("o");
        var receiver = root.AddComponent<Receiver>();
        var animator = root.AddComponent<Animator>();
        var raised = new List<string>();
        animator.EventRaised += (_, e) => raised.Add(e.Function);
        // The layer sets no DefaultState, and its only state plays nevertheless. Ten frames, 0.333
        // s, pass both events.
        animator.Controller = new AnimatorControllerData
        {
            Clips = [new() { Name = "c", Length = 1f, Events = [new() { Time = 0.1f, Function = "Destroy2" }, new() { Time = 0.2f, Function = "SetActive" }] }],
            Layers = [new() { States = [new() { Name = "S", Clip = "c" }] }],
        };

        host.Step(10);

        Assert.Empty(receiver.Calls);
        Assert.True(root.ActiveSelf);
        Assert.Equal(["Destroy2", "SetActive"], raised);
    }

    [Fact]
    public void Reactivated_object_starts_over_unless_told_to_keep_its_state()
    {
        using var host = new HeadlessHost();
        var (root, animator, _) = Make();
        host.Step();
        animator.SetTrigger("trgAttack");
        host.Step(3);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Attack"));

        // Switching the object off and on drops the running attack and begins at the default
        // state. The trigger was used up on entering Attack, so nothing leads back there.
        root.SetActive(false);
        root.SetActive(true);
        host.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Wait"));

        // With the flag set, both the state and the parameter values outlast the switch off and
        // on.
        animator.KeepStateOnDisable = true;
        animator.SetInteger("rank", 3);
        host.Step();
        root.SetActive(false);
        root.SetActive(true);
        host.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Rank"));
        Assert.Equal(3, animator.GetInteger("rank"));
    }

    [Fact]
    public void A_routine_waiting_for_the_triggered_animation_ends_when_it_has_played_once()
    {
        // The binder pattern: fire, wait a frame, note the state, wait until it changes or has played through.
        using var host = new HeadlessHost();
        var (_, animator, _) = Make();
        host.Step();
        // Stays -1 if the routine never finishes, which puts the difference below the accepted
        // range and fails the test.
        var ended = -1;
        IEnumerator Wait()
        {
            animator.SetTrigger("trgAttack");
            yield return null;
            var hash = animator.GetCurrentAnimatorStateInfo(0).FullPathHash;
            Assert.Equal(Animator.StringToHash("Base Layer.Attack"), hash);
            // Two ways out: the state changes, as it does here through the exit transition, or a
            // state without such a transition reaches the end of its first round.
            while (animator.GetCurrentAnimatorStateInfo(0).FullPathHash == hash && animator.GetCurrentAnimatorStateInfo(0).NormalizedTime < 1f)
            {
                yield return null;
            }
            ended = GameTime.FrameCount;
        }

        var start = GameTime.FrameCount;
        animator.StartRoutine(Wait());
        host.Step(40);

        // The attack takes 30 frames; the two extra ones leave room for the frame in which the
        // routine notices the end. The 40 steps above cover the whole range.
        Assert.InRange(ended - start, 30, 32);
    }

    [Fact]
    public void Copies_of_a_template_animate_independently()
    {
        using var host = new HeadlessHost();
        var template = SceneObject.CreateTemplate("m");
        _ = template.AddComponent<Receiver>();
        // The controller is set on the template alone, and the copies take it over. State and
        // triggers belong to the single animator, so firing one copy's trigger leaves the other in
        // Wait.
        template.AddComponent<Animator>().Controller = Monster();
        var a = SceneObject.Instantiate(template).GetComponent<Animator>()!;
        var b = SceneObject.Instantiate(template).GetComponent<Animator>()!;
        host.Step();

        a.SetTrigger("trgAttack");
        host.Step();

        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Attack"));
        Assert.True(b.GetCurrentAnimatorStateInfo(0).IsName("Wait"));
    }

    [Fact]
    public void Controller_round_trips_through_json()
    {
        // Comparing the text of both passes covers the whole tree without needing equality on the
        // data classes. The first check fixes camel case member names and enum values written as
        // names.
        var json = Monster().ToJson();
        Assert.Contains("\"property\":\"AnchoredY\"", json);
        var back = AnimatorControllerData.FromJson(json);
        Assert.Equal(json, back.ToJson());
    }

    /// <summary>
    /// The rows break one rule apiece, and the expected text is the part of the message that points
    /// at the fault. Assert.Throws wants exactly FormatException, so an exception of another type
    /// escaping from the JSON reader would fail the test.
    /// </summary>
    [Theory]
    [InlineData("""{"layers":[]}""", "no layer")]
    [InlineData("""{"layers":[{"states":[{"name":"A"},{"name":"A"}]}]}""", "named twice")]
    [InlineData("""{"layers":[{"states":[{"name":"A"}],"transitions":[{"to":"B","hasExitTime":true}]}]}""", "leads to 'B'")]
    [InlineData("""{"layers":[{"states":[{"name":"A"}],"transitions":[{"to":"A","conditions":[{"parameter":"p","mode":"If"}]}]}]}""", "tests 'p'")]
    [InlineData("""{"parameters":[{"name":"p","type":"Int"}],"layers":[{"states":[{"name":"A"}],"transitions":[{"to":"A","conditions":[{"parameter":"p","mode":"If"}]}]}]}""", "Int parameter 'p' with If")]
    [InlineData("""{"clips":[{"name":"c","curves":[{"property":"Colour"}]}],"layers":[{"states":[{"name":"A"}]}]}""", "malformed")]
    [InlineData("""{"clips":[{"name":"c","events":[{"time":-1,"function":"f"}]}],"layers":[{"states":[{"name":"A"}]}]}""", "event time")]
    public void Broken_descriptions_are_refused_with_the_fault_named(string json, string message)
    {
        Assert.Contains(message, Assert.Throws<FormatException>(() => AnimatorControllerData.FromJson(json)).Message);
    }

    [Fact]
    public void Curve_evaluation_between_and_beyond_keys()
    {
        // Before the first key and after the last, the curve holds the end values. Linear gives 5
        // at 0.5; Smooth meets the straight line at the middle, 15 at 1.5, but lies below 12.5 at
        // 1.25 because it starts slowly; Step holds 20 until the next key.
        var curve = new AnimationCurveData { Keys = [Key(0, 0), Key(1, 10, KeyframeInterpolation.Smooth), Key(2, 20, KeyframeInterpolation.Step), Key(3, 0)] };
        Assert.Equal(0f, curve.Evaluate(-1f));
        Assert.Equal(5f, curve.Evaluate(0.5f), 4);
        Assert.Equal(15f, curve.Evaluate(1.5f), 4);
        Assert.True(curve.Evaluate(1.25f) < 12.5f);
        Assert.Equal(20f, curve.Evaluate(2.9f));
        Assert.Equal(0f, curve.Evaluate(9f));
        Assert.Equal(Vector2.Zero, Vector2.Zero);
    }
}
