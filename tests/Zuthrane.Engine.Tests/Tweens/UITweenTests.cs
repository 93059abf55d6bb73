/*
 * Runs tweens on boxes and graphics through the whole host loop rather than the manager alone, so
 * that routines, layout positions and the time scale take part. A test starts tweens on the shared
 * panel object, steps the host by frames or seconds, and then reads the box or graphic. Routines
 * yield WaitForCompletion and go on once their tween has ended, by completion or by a kill.
 */
using System.Collections;
using System.Numerics;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;

namespace Zuthrane.Engine.Tests.Tweens;

public sealed class UITweenTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initializers run in the order they are written, so the host exists before this object
    /// is made. Keep this field below it.
    /// </summary>
    private readonly SceneObject _obj = new("panel");

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Routines are started from a component, and this empty one exists only to carry them.
    /// </summary>
    private sealed class Runner : Component
    {
    }

    [Fact]
    public void A_routine_waits_until_its_tween_completes()
    {
        var box = _obj.Box;
        var log = new List<string>();
        IEnumerator Move()
        {
            log.Add("start");
            yield return box.TweenAnchorPos(new Vector2(100f, 0f), 0.5f).WaitForCompletion();
            // The position is logged on resuming, so "done at 100" proves that the final value was
            // written before the routine went on.
            log.Add($"done at {box.AnchoredPosition.X}");
        }
        _obj.AddComponent<Runner>().StartRoutine(Move());
        _host.StepSeconds(0.4);
        Assert.Equal(["start"], log);
        _host.StepSeconds(0.2);
        Assert.Equal(["start", "done at 100"], log);
    }

    [Fact]
    public void A_routine_waiting_on_a_killed_tween_resumes_too()
    {
        var box = _obj.Box;
        var resumed = false;
        Tween? tween = null;
        IEnumerator Wait()
        {
            tween = box.TweenScale(0.9f, 10f);
            // The wait must end on a kill as well as on completion; otherwise the routine would
            // hang for good, since a killed tween never completes.
            yield return tween.WaitForCompletion();
            resumed = true;
        }
        _obj.AddComponent<Runner>().StartRoutine(Wait());
        _host.Step(3);
        Assert.Equal(1, box.KillTweens());
        _host.Step(2);
        Assert.True(resumed);
        Assert.True(tween!.IsKilled);
        Assert.False(tween.IsComplete);
        // The kill leaves the scale where it was, which a few frames into a 10 s tween is still
        // close to 1.
        Assert.InRange(box.LocalScale.X, 0.9f, 1f);
    }

    [Fact]
    public void Zero_length_move_reaches_its_target_before_the_routine_goes_on()
    {
        var box = _obj.Box;
        var at = Vector2.Zero;
        IEnumerator Move()
        {
            // Even with no length and no delay the tween is finished by an update, not by the call
            // that makes it. The routine must therefore see the target position, not the old one.
            yield return box.TweenPosition(new Vector2(30f, 40f), 0f).SetDelay(0f).WaitForCompletion();
            at = box.Position;
        }
        _obj.AddComponent<Runner>().StartRoutine(Move());
        _host.Step(2);
        Assert.Equal(new Vector2(30f, 40f), at);
    }

    [Fact]
    public void Real_time_tweens_run_while_the_game_is_paused()
    {
        var image = _obj.AddComponent<Image>();
        var group = _obj.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        // The pause is set before the tweens start. Only the group's fade is told to ignore it, so
        // the image keeps its full alpha until the scale is 1 again.
        _host.World.Time.TimeScale = 0f;
        group.TweenFade(1f, 0.2f).SetEase(Ease.Linear).SetUpdate(ignoreTimeScale: true);
        image.TweenFade(0f, 0.2f);
        _host.StepSeconds(0.3);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(1f, image.Color.A);
        _host.World.Time.TimeScale = 1f;
        _host.StepSeconds(0.3);
        Assert.Equal(0f, image.Color.A);
    }

    [Fact]
    public void Press_and_release_scale_ends_at_one_after_a_quick_tap()
    {
        // Pointer down shrinks with a cubic ease-out; pointer up, arriving mid-press, kills it and springs back.
        var box = _obj.Box;
        box.KillTweens();
        box.TweenScale(0.9f, 0.1f).SetEase(Ease.OutCubic);
        // One frame at 30 a second is a third of the 0.1 s press: OutCubic gives 1 - (2/3)³, about
        // 0.70, so the scale is near 0.93.
        _host.Step();
        var mid = box.LocalScale.X;
        Assert.InRange(mid, 0.9f, 0.99f);
        // Without this kill the press tween would go on writing the scale against the release. The
        // release then starts from the scale reached so far, and OutBack carries it slightly past
        // 1 before it settles.
        box.KillTweens();
        var overshoot = 1f;
        box.TweenScale(1f, 0.1f).SetEase(Ease.OutBack).OnUpdate(() => overshoot = Math.Max(overshoot, box.LocalScale.X));
        _host.StepSeconds(0.2);
        Assert.Equal(Vector2.One, box.LocalScale);
        Assert.True(overshoot > 1f);
    }

    [Fact]
    public void Shaking_a_box_returns_it_to_where_it_was()
    {
        var box = _obj.Box;
        box.AnchoredPosition = new Vector2(10f, 20f);
        var moved = false;
        // OnUpdate remembers whether the box ever left its place; without that, a shake that did
        // nothing would pass the final check.
        box.ShakePosition(0.1f, 5f, snapping: true).SetEase(Ease.InCubic).OnUpdate(() => moved |= box.AnchoredPosition != new Vector2(10f, 20f));
        _host.StepSeconds(0.2);
        Assert.True(moved);
        Assert.Equal(new Vector2(10f, 20f), box.AnchoredPosition);
    }

    [Fact]
    public void Jumping_on_the_spot_hops_and_lands_where_it_started()
    {
        var box = _obj.Box;
        box.AnchoredPosition = new Vector2(50f, 10f);
        var peak = 0f;
        var landings = 0;
        var wasUp = false;
        box.TweenJumpAnchorPos(box.AnchoredPosition, 20f, 3, 1f).OnUpdate(() =>
        {
            var h = box.AnchoredPosition.Y - 10f;
            peak = Math.Max(peak, h);
            // A landing is a fall below 2 after having been at 2 or higher, so each hop counts
            // once and the start on the ground does not count.
            if (wasUp && h < 2f) landings++;
            wasUp = h >= 2f;
            Assert.Equal(50f, box.AnchoredPosition.X, 3);
        });
        _host.StepSeconds(1.1);
        Assert.Equal(new Vector2(50f, 10f), box.AnchoredPosition);
        // Frames may miss the exact top of a hop, so the peak may fall up to 2 short of the height
        // of 20 but not exceed it.
        Assert.InRange(peak, 18f, 20.0001f);
        Assert.Equal(3, landings);
    }

    [Fact]
    public void Footer_bob_loops_without_end_until_killed()
    {
        var box = _obj.Box;
        var seq = Tweening.Sequence()
            .Append(box.TweenAnchorPosY(30f, 1.4f).SetEase(Ease.InOutSine))
            .Append(box.TweenAnchorPosY(0f, 1.4f).SetEase(Ease.InOutSine));
        // The target lets box.KillTweens find the sequence itself. A round goes up for 1.4 s and
        // down for 1.4 s, ending where it began, so restarting causes no jump.
        seq.SetLoops(-1).SetTarget(box);
        _host.StepSeconds(1.4);
        Assert.Equal(30f, box.AnchoredPosition.Y, 1);
        _host.StepSeconds(1.4);
        Assert.Equal(0f, box.AnchoredPosition.Y, 1);
        // This is 0.7 s into the second round, half of the way up, where InOutSine gives 0.5 * 30
        // = 15.
        _host.StepSeconds(0.7);
        Assert.Equal(15f, box.AnchoredPosition.Y, 0);
        box.KillTweens();
        var y = box.AnchoredPosition.Y;
        _host.Step(10);
        Assert.Equal(y, box.AnchoredPosition.Y);
        Assert.Equal(0, _host.World.Tweens.ActiveCount);
    }
}
