/*
 * Checks motion and feedback components: panel transitions, a follower, click and animation
 * sounds, press animations, an endless tween, a model binder and touch effects. Tests build a view
 * in a headless host, trigger the component through a panel, a pointer event, a property or a
 * direct call, then step frames and compare poses, states or the list of playing sounds.
 * Controller supplies the animator data that the animation transition and the animation sound
 * share, and Sound fills a SoundManager with clips made by Wav. Most timing checks look at a
 * moment inside the motion and at one safely past its end, so changing a duration means adjusting
 * the steps too.
 */
using System.Numerics;
using System.Text;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.Audio;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;
using Zuthrane.Game.App;
using Zuthrane.Game.Framework;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.Framework.Kit.Motion;
using Zuthrane.Game.Framework.Kit.Panels;
using Zuthrane.Game.Framework.Kit.Text;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Framework.Kit.Animation;
using Zuthrane.Game.Framework.Kit.Images;
using static Zuthrane.Game.Tests.Kit.KitTestBed;
using Zuthrane.Game.Framework.Kit.Seams;

namespace Zuthrane.Game.Tests.Kit;

public class TransitionAndFeedbackTests
{
    /// <summary>
    /// The open clip lasts 0.5 seconds and raises its PlaySound event halfway, at 0.25. The
    /// transition test depends on the length, the sound test on the event time, so a change here
    /// affects both.
    /// </summary>
    private static AnimatorControllerData Controller() => new()
    {
        Name = "Window",
        Clips =
        [
            new() { Name = "idle", Length = 1f, Loop = true },
            new() { Name = "open", Length = 0.5f, Events = [new() { Time = 0.25f, Function = "PlaySound" }] },
        ],
        Layers = [new() { DefaultState = "Idle", States = [new() { Name = "Idle", Clip = "idle" }, new() { Name = "Open", Clip = "open" }] }],
    };

    [Fact]
    public void An_animation_transition_opens_when_its_state_has_played_once()
    {
        using var host = Host();
        var view = Screen().Child("Panel", p => p.Add<CanvasGroup>().Add<Animator>(a => a.Controller = Controller())
            .Add<TransitionAnimate>(t => t.StateName = "Open").Add<UIBase>(ui => ui.DefaultClose = true)).Instantiate();
        host.Step();
        var panel = view.Owner.FindChild("Panel")!.GetComponent<UIBase>()!;
        var opened = 0;
        // Counting the events instead of setting a flag also catches a panel that reports opening
        // more than once.
        panel.OpenedEvent += () => opened++;
        panel.Open();
        var animator = panel.GetComponent<Animator>()!;
        host.Step(2);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Open"));
        // Together with the two frames above this is about 0.42 seconds, still inside the
        // 0.5-second clip, so the panel must not have reported opening. The next 0.2 seconds go
        // past the end.
        host.StepSeconds(0.35);
        Assert.Equal(0, opened);
        host.StepSeconds(0.2);
        Assert.Equal(1, opened);
        Assert.Equal(UIBase.State.Opened, panel.CurrentState);
    }

    [Fact]
    public void A_fade_scale_transition_follows_its_curves_from_start_to_end_pose()
    {
        using var host = Host();
        var view = Screen().Child("Panel", p => p.Add<CanvasGroup>().Add<TransitionFadeScale>(t =>
        {
            t.Duration = 0.4f;
            t.AlphaCurve = EaseCurve.Polyline((0f, 0f), (1f, 1f));
            t.ScaleCurve = EaseCurve.Polyline((0f, 0.5f), (1f, 1f));
        }).Add<UIBase>(ui => ui.DefaultClose = true)).Instantiate();
        host.Step();
        var panel = view.Owner.FindChild("Panel")!.GetComponent<UIBase>()!;
        panel.Open();
        // No frame has run since Open, so the start pose must be applied inside that call;
        // otherwise the panel could be drawn once at full size before fading in.
        Assert.Equal(0f, panel.CanvasGroup.Alpha);
        Assert.Equal(new Vector2(0.5f, 0.5f), panel.Box.LocalScale);
        host.StepSeconds(0.2);
        // Halfway through the 0.4 seconds alpha is near 0.5, with a margin for frame steps. Scale
        // is checked against the alpha just read, because both curves are linear in the same
        // progress: alpha 0.5 must go with scale 0.75.
        Assert.InRange(panel.CanvasGroup.Alpha, 0.4f, 0.6f);
        Assert.Equal(0.5f + panel.CanvasGroup.Alpha * 0.5f, panel.Box.LocalScale.X, 3);
        // 0.45 seconds in total, just past the duration, so the end pose must be exact and the
        // panel fully opened.
        host.StepSeconds(0.25);
        Assert.Equal(1f, panel.CanvasGroup.Alpha);
        Assert.Equal(Vector2.One, panel.Box.LocalScale);
        Assert.Equal(UIBase.State.Opened, panel.CurrentState);
    }

    /// <summary>
    /// The follower starts at an offset of (30, -10) from its target, so when the target moves to
    /// (400, 300) it must arrive at (430, 290).
    /// </summary>
    [Fact]
    public void A_follower_keeps_its_starting_distance_to_a_moving_target()
    {
        using var host = Host();
        var view = Screen()
            .Child("Target", t => t.At(100, 100, 50, 50))
            .Child("Follower", f => f.At(130, 90, 20, 20))
            .Instantiate();
        var target = view.Owner.FindChild("Target")!.Box;
        view.Owner.FindChild("Follower")!.AddComponent<TransitionFollow>().Target = target;
        // The follower needs this frame to record its distance; if the target moved first, the
        // offset would be measured from the new position.
        host.Step();
        target.AnchoredPosition = new Vector2(400, 300);
        host.Step();
        Assert.Equal(new Vector2(430, 290), view.Owner.FindChild("Follower")!.Box.AnchoredPosition);
    }

    /// <summary>
    /// Silent mono PCM with 32000 data bytes at 16000 bytes per second, so each clip lasts two
    /// seconds. That is well beyond the 0.4 seconds stepped before the last count, so a sound
    /// should still be listed as playing when it is checked.
    /// </summary>
    private static byte[] Wav()
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write(Encoding.ASCII.GetBytes("RIFF")); w.Write(36 + 32000); w.Write(Encoding.ASCII.GetBytes("WAVE"));
        w.Write(Encoding.ASCII.GetBytes("fmt ")); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(8000); w.Write(16000);
        w.Write((short)2); w.Write((short)16);
        w.Write(Encoding.ASCII.GetBytes("data")); w.Write(32000); w.Write(new byte[32000]);
        w.Flush();
        return stream.ToArray();
    }

    /// <summary>
    /// Registers one template source for each given type. The template takes the type's name, and
    /// the names of playing instances begin with it, which is how the test tells the effects apart.
    /// </summary>
    private static SoundManager Sound(params SEType[] types)
    {
        var sound = new SceneObject("sound").AddComponent<SoundManager>();
        foreach (var type in types)
        {
            var source = SceneObject.CreateTemplate(type.ToString()).AddComponent<AudioSource>();
            source.Clip = AudioClip.FromBytes(type.ToString(), Wav());
            sound.SeInfos.Add(new SoundManager.SEInfo(type, source));
        }
        return sound;
    }

    private sealed class TapContext : Context
    {
        /// <summary>
        /// Gives the button's Select event something to bind to. It does nothing because the test
        /// only counts sounds.
        /// </summary>
        [EventMethod]
        public void OnSelect()
        {
        }
    }

    [Fact]
    public void A_click_sound_plays_its_effect_on_each_click_and_an_animation_event_plays_its_own()
    {
        using var host = Host();
        var sound = Sound(SEType.Tap, SEType.Open);
        var view = Screen()
            .Child("Button", b => b.At(100, 100, 200, 80).Button("Select").Add<ButtonClickSE>(s => s.SeType = SEType.Tap))
            .Child("Window", w => w.Add<Animator>(a => a.Controller = Controller()).Add<SEAnimationPlayer>(p => p.SeType = SEType.Open))
            .Instantiate();
        ViewBindingCheck.AssertBindsCleanly(view, new TapContext(), host);
        host.Click("Screen/Button");
        host.Click("Screen/Button");
        // Only Tap and Open are registered, so a prefix is enough to tell their instances apart.
        Assert.Equal(2, sound.PlayingSEs.Count(p => p.Instance.Owner.Name.StartsWith("Tap", StringComparison.Ordinal)));
        // Starts the state from its beginning. After 0.4 seconds the event at 0.25 has passed but
        // the clip has not ended, so exactly one sound is expected.
        view.Owner.FindChild("Window")!.GetComponent<Animator>()!.Play("Open", 0, 0f);
        host.StepSeconds(0.4);
        Assert.Single(sound.PlayingSEs, p => p.Instance.Owner.Name.StartsWith("Open", StringComparison.Ordinal));
    }

    [Fact]
    public void Shake_and_egg_squash_run_on_each_press_and_bring_the_element_back()
    {
        using var host = Host();
        var view = Screen()
            .Child("Shake", s => s.At(100, 100, 100, 100).Add<Image>().Add<ButtonClickShakeAnimation>(a => { a.Duration = 0.3f; a.Strength = 20f; }))
            .Child("Egg", e => e.At(300, 300, 100, 100).Add<Image>().Add<EggClickScaleAnimation>(a =>
            {
                a.Duration = 0.3f;
                a.Scale = 0.8f;
                // Both curves rise to 1 at half time and return to 0. A value of 1 stands for the
                // full squash to Scale, 0.8, and 0 for normal size.
                a.AnimationCurveX = EaseCurve.Polyline((0f, 0f), (0.5f, 1f), (1f, 0f));
                a.AnimationCurveY = EaseCurve.Polyline((0f, 0f), (0.5f, 1f), (1f, 0f));
            }))
            .Instantiate();
        host.Step();
        var shake = view.Owner.FindChild("Shake")!;
        var egg = view.Owner.FindChild("Egg")!;
        // The handlers are called directly with null event data, so they must start their
        // animation without reading it.
        shake.GetComponent<ButtonClickShakeAnimation>()!.OnPointerDown(null!);
        egg.GetComponent<EggClickScaleAnimation>()!.OnPointerDown(null!);
        var moved = false;
        var squashed = 1f;
        // Five frames are about 0.17 seconds, which includes the middle of the 0.3-second curve at
        // 0.15. The lowest scale is kept because the strongest squash may fall between two frames,
        // hence the upper limit of 0.95 below.
        for (var f = 0; f < 5; f++)
        {
            host.Step();
            moved |= shake.Box.AnchoredPosition != new Vector2(100, 100);
            squashed = Math.Min(squashed, egg.Box.LocalScale.Y);
        }
        Assert.True(moved);
        Assert.InRange(squashed, 0.8f, 0.95f);
        // By now about 0.47 seconds have passed, so both animations are over. The exact
        // comparisons make sure that no remainder of the shake or squash is left behind.
        host.StepSeconds(0.3);
        Assert.Equal(new Vector2(100, 100), shake.Box.AnchoredPosition);
        Assert.Equal(Vector2.One, egg.Box.LocalScale);
    }

    [Fact]
    public void The_footer_party_floats_up_thirty_units_and_back_without_end()
    {
        using var host = Host();
        var view = Screen().Child("Footer", f => f.At(0, 0, 750, 100).Layout(b => b.AnchoredPosition = Vector2.Zero).Add<FooterPartyMove>()).Instantiate();
        var box = view.Owner.FindChild("Footer")!.Box;
        var highest = 0f;
        // Six seconds of frames. The highest point is tracked because the party may be anywhere on
        // its way at the end, and a frame can narrowly miss the peak, so 29.5 is accepted but more
        // than 30 is not.
        for (var f = 0; f < 30 * 6; f++)
        {
            host.Step();
            highest = Math.Max(highest, box.AnchoredPosition.Y);
        }
        Assert.InRange(highest, 29.5f, 30f);
        // A tween must still be running on the box after the six seconds, which a single rise and
        // return would fail once it had ended.
        Assert.True(Tweening.IsTweening(box));
    }

    /// <summary>
    /// A model name that leads to nothing loadable must neither throw nor leave an empty child
    /// behind, and Model stays null.
    /// </summary>
    [Fact]
    public void A_monster_model_that_cannot_be_loaded_shows_nothing()
    {
        using var host = Host();
        var view = Screen().Child("Model", m => m.Bind<UIMonsterModelBinder>("Skill")).Instantiate();
        var context = new ModelContext();
        ViewBindingCheck.AssertBindsCleanly(view, context, host);
        context.Skill.Value = "Monster_A01";
        host.Step(3);
        var binder = view.Owner.FindChild("Model")!.GetComponent<UIMonsterModelBinder>()!;
        Assert.Null(binder.Model);
        Assert.Empty(view.Owner.FindChild("Model")!.Children);
    }

    private sealed class ModelContext : Context
    {
        [PropertyName] public Property<string> Skill { get; } = new("");
    }

    [Fact]
    public void Touch_effects_appear_where_the_finger_goes_down_and_the_trail_follows_it_until_release()
    {
        using var host = Host();
        var view = Screen("Touch").Child("Layer", l => l.Fill()
            .Child("Tap", t => t.At(0, 0, 50, 50))
            .Child("Trail", t => t.At(0, 0, 10, 10).Add<ParticleEffect>())
            .Add<UITouch>(u =>
            {
                // The two child boxes are looked up by name here, so Tap and Trail have to be
                // added to the layer before UITouch is configured.
                u.FxTouchRectTransform = l.Object.FindChild("Tap")!.Box;
                u.FxDraggRectTransform = l.Object.FindChild("Trail")!.Box;
            })).Instantiate();
        host.Step();
        var layer = view.Owner.FindChild("Layer")!;
        var events = host.World.UI.Events;
        var particles = layer.FindChild("Trail")!.GetComponent<ParticleEffect>()!;
        events.PointerDown(new Vector2(200, 300));
        host.Step();
        var tap = layer.FindChild("Tap")!.Box.AnchoredPosition;
        // Pointer positions are in screen space and the effects are placed in the layer's own
        // space, so the expected value goes through the layer's inverse transform.
        Assert.Equal(layer.Box.InverseTransformPoint(new Vector2(200, 300)), tap);
        Assert.True(particles.IsPlaying);
        events.PointerMove(new Vector2(260, 340));
        host.Step();
        Assert.Equal(layer.Box.InverseTransformPoint(new Vector2(260, 340)), layer.FindChild("Trail")!.Box.AnchoredPosition);
        // Only the trail follows the finger; the tap effect must stay where the finger first went
        // down.
        Assert.Equal(tap, layer.FindChild("Tap")!.Box.AnchoredPosition);
        events.PointerUp(new Vector2(260, 340));
        host.Step();
        Assert.False(particles.IsPlaying);
    }
}
