/*
 * Checks single tweens: start values, delays, easing, loops, killing, callbacks and shakes. Tweens
 * made through Tweening register with the manager of the host's world, and Step feeds that manager
 * fixed scaled and real time steps. Creating a tween writes nothing; its getter is read when it
 * starts and its setter is called during updates, so the asserts look at captured local variables
 * before and after stepping. Disposing the host ends each test.
 */
using System.Numerics;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;

namespace Zuthrane.Engine.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TweenManager _manager;

    public TweenTests() => _manager = _host.World.Tweens;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Leaving real at null passes dt for both clocks. Giving both lets a test stop scaled time
    /// while real time runs on.
    /// </summary>
    private void Step(int frames, float dt = 0.1f, float? real = null)
    {
        for (var i = 0; i < frames; i++) _manager.Update(dt, real ?? dt);
    }

    [Fact]
    public void Float_tween_starts_next_frame_eases_out_quad_by_default_and_completes_once()
    {
        var value = 10f;
        var completed = 0;
        var updates = 0;
        var t = Tweening.To(() => value, v => value = v, 20f, 1f).OnUpdate(() => updates++).OnComplete(() => completed++);
        Assert.Equal(10f, value);
        Step(5);
        // Half the time through OutQuad is 0.75 of the way, so 10 moves to 17.5.
        Assert.Equal(10f + 10f * 0.75f, value, 4);
        Step(5);
        Assert.Equal(20f, value);
        Assert.Equal(1, completed);
        // The frame that completes the tween counts as an update too, which makes ten and not
        // nine.
        Assert.Equal(10, updates);
        Assert.True(t.IsComplete);
        Assert.False(t.IsActive);
        // Stepping on after the end shows that a finished tween has left the manager and cannot
        // complete again.
        Step(3);
        Assert.Equal(1, completed);
        Assert.Equal(0, _manager.ActiveCount);
    }

    [Fact]
    public void Start_value_is_read_when_the_delay_ends_not_when_the_tween_is_made()
    {
        var value = 0f;
        Tweening.To(() => value, v => value = v, 100f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        value = 50f; // changed by someone else during the delay
        // These five frames use up the delay exactly. The start is then read as 50, so half of the
        // 1 s run gives 50 + 50 * 0.5 = 75; a start read at creation would give 50 there.
        Step(5);
        Assert.Equal(50f, value, 4);
        Step(5);
        Assert.Equal(75f, value, 4);
    }

    [Fact]
    public void Int_vector_colour_and_alpha_tweens_interpolate_their_types()
    {
        var i = 0;
        var v2 = Vector2.Zero;
        var v3 = Vector3.Zero;
        var colour = new Color(1f, 0f, 0f, 1f);
        var faded = new Color(0.2f, 0.4f, 0.6f, 1f);
        Tweening.To(() => i, x => i = x, 10, 1f).SetEase(Ease.Linear);
        Tweening.To(() => v2, x => v2 = x, new Vector2(10f, 20f), 1f, snapping: true).SetEase(Ease.Linear);
        Tweening.To(() => v3, x => v3 = x, new Vector3(1f, 2f, 3f), 1f).SetEase(Ease.Linear);
        Tweening.To(() => colour, x => colour = x, new Color(0f, 0f, 1f, 0f), 1f).SetEase(Ease.Linear);
        // ToAlpha writes back a whole colour, so the green channel is checked below to make sure
        // only alpha moved.
        Tweening.ToAlpha(() => faded, x => faded = x, 0f, 1f).SetEase(Ease.Linear);
        // Three frames of 0.115 s reach 0.345 s, a time picked so that rounding shows: the int
        // gets 3 from 3.45, and the snapped vector gets 7 from 6.9.
        Step(3, 0.115f);
        Assert.Equal(3, i); // 3.45 rounds to 3
        Assert.Equal(new Vector2(3f, 7f), v2); // 3.45, 6.9 snapped
        Assert.Equal(0.345f, v3.X, 4);
        Assert.Equal(0.655f, colour.R, 4);
        Assert.Equal(0.345f, colour.B, 4);
        Assert.Equal(0.655f, faded.A, 4);
        Assert.Equal(0.4f, faded.G, 5);
    }

    [Fact]
    public void Real_time_tweens_ignore_the_time_scale()
    {
        float scaled = 0f, real = 0f;
        Tweening.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        Tweening.To(() => real, v => real = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(ignoreTimeScale: true);
        Step(5, dt: 0f, real: 0.1f); // time scale 0: paused game
        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, real, 4);
    }

    [Fact]
    public void Kill_without_completing_leaves_the_value_and_skips_completion()
    {
        var value = 0f;
        var completed = false;
        var killed = 0;
        var t = Tweening.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => completed = true).OnKill(() => killed++);
        Step(3);
        t.Kill();
        Step(5);
        // With the linear ease, three frames of 0.1 s leave the value at 0.3, and the five frames
        // after the kill must not move it.
        Assert.Equal(0.3f, value, 4);
        Assert.False(completed);
        Assert.True(t.IsKilled);
        Assert.Equal(1, killed);
        // Killing a tween that is already dead must not run OnKill again.
        t.Kill();
        Assert.Equal(1, killed);
    }

    [Fact]
    public void Kill_with_completing_jumps_to_the_end_and_runs_completion()
    {
        var value = 0f;
        var completed = 0;
        // The 5 s delay keeps the tween from ever starting, so completing it has to skip the delay
        // as well as the run.
        var t = Tweening.To(() => value, v => value = v, 1f, 1f).SetDelay(5f).OnComplete(() => completed++);
        t.Kill(complete: true);
        Assert.Equal(1f, value);
        Assert.Equal(1, completed);
        Step(2);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Kill_by_target_stops_only_that_targets_tweens()
    {
        object a = new(), b = new();
        float va = 0f, vb = 0f;
        Tweening.To(() => va, v => va = v, 1f, 1f).SetTarget(a);
        Tweening.To(() => vb, v => vb = v, 1f, 1f).SetTarget(b);
        Step(1);
        Assert.True(Tweening.IsTweening(a));
        // Kill returns how many tweens it stopped. The tween on b is not counted and goes on to
        // its end.
        Assert.Equal(1, Tweening.Kill(a));
        Assert.False(Tweening.IsTweening(a));
        Step(20);
        Assert.True(va < 1f);
        Assert.Equal(1f, vb);
    }

    [Fact]
    public void Loops_restart_and_yoyo_and_count_steps()
    {
        float r = 0f, y = 0f;
        var steps = 0;
        var restart = Tweening.To(() => r, v => r = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(2).OnStepComplete(() => steps++);
        Tweening.To(() => y, v => y = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(3, LoopType.Yoyo);
        // At 1.5 s both are half-way through their second round: the restarting one climbs from 0
        // again, the yoyo one comes down from 1, and both read 0.5. Only one round has ended, so
        // steps is 1.
        Step(15, 0.1f);
        Assert.Equal(0.5f, r, 4);
        Assert.Equal(0.5f, y, 4); // on its way back
        Assert.Equal(1, steps);
        // At 2.1 s the two rounds of the first tween are over. The last round counts as a step
        // too, which makes two.
        Step(6, 0.1f);
        Assert.Equal(1f, r);
        Assert.True(restart.IsComplete);
        Assert.Equal(2, steps);
        // At 3.1 s the yoyo has finished. An odd number of rounds ends at the target, an even
        // number would end at the start.
        Step(10, 0.1f);
        Assert.Equal(1f, y, 4); // three rounds: up, down, up
    }

    [Fact]
    public void Infinite_loops_run_until_killed()
    {
        var y = 0f;
        var t = Tweening.To(() => y, v => y = v, 30f, 1.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        Step(300);
        Assert.True(t.IsActive);
        Assert.InRange(y, 0f, 30f);
        Assert.True(float.IsPositiveInfinity(t.FullDuration));
        // Completing must work although the full duration is infinite, so the end cannot be found
        // by running the time out. The test checks the state flags and leaves the final value
        // open.
        t.Kill(complete: true);
        Assert.True(t.IsComplete);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void Zero_duration_tween_reaches_its_end_on_the_first_update()
    {
        var p = Vector3.Zero;
        var t = Tweening.To(() => p, v => p = v, new Vector3(5f, 6f, 7f), 0f);
        // A zero duration must not lead to a division by it: the first update writes the end value
        // exactly and completes the tween.
        Step(1);
        Assert.Equal(new Vector3(5f, 6f, 7f), p);
        Assert.True(t.IsComplete);
    }

    [Fact]
    public void Delayed_call_runs_once_after_its_delay()
    {
        var calls = 0;
        Tweening.DelayedCall(0.25f, () => calls++);
        // Two frames reach 0.2 s, short of the 0.25 s delay; the third reaches 0.3 s, so the call
        // comes on the first update past the delay.
        Step(2);
        Assert.Equal(0, calls);
        Step(1);
        Assert.Equal(1, calls);
        Step(5);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Tweens_made_in_a_callback_start_at_the_next_update()
    {
        float a = 0f, b = 0f;
        // The second tween is made while the manager is updating. It must wait for the next
        // update, so b is still 0 after the first step although its tween lasts only one frame.
        Tweening.To(() => a, v => a = v, 1f, 0.1f).OnComplete(() => Tweening.To(() => b, v => b = v, 1f, 0.1f));
        Step(1);
        Assert.Equal(1f, a);
        Assert.Equal(0f, b);
        Step(1);
        Assert.Equal(1f, b);
    }

    [Fact]
    public void Shake_moves_around_the_start_and_returns_to_it()
    {
        var p = new Vector3(100f, 50f, 0f);
        var maxDistance = 0f;
        // The fixed seed makes the swings the same in each run, so the distance limits below
        // cannot pass or fail by chance.
        var t = Tweening.Shake(() => p, v => p = v, 1f, 10f, vibrato: 10, randomness: 90f, snapping: true, random: new RandomSource(7));
        t.OnUpdate(() => maxDistance = Math.Max(maxDistance, Vector3.Distance(p, new Vector3(100f, 50f, 0f))));
        Step(10, 0.1f / 3f);
        Assert.True(maxDistance > 1f);
        // Snapping rounds the coordinates, so x must equal its own rounded value in the middle of
        // the shake.
        Assert.Equal(MathF.Round(p.X), p.X);
        // Forty frames of a thirtieth of a second make about 1.33 s, past the 1 s shake, so p must
        // be back at the start exactly. The small factor on the strength below allows for float
        // error.
        Step(30, 0.1f / 3f);
        Assert.Equal(new Vector3(100f, 50f, 0f), p);
        Assert.True(maxDistance <= 10f * 1.0001f);
    }

    [Fact]
    public void Shake_with_fade_out_swings_less_towards_the_end()
    {
        var p = Vector3.Zero;
        var early = 0f;
        var late = 0f;
        var frame = 0;
        // No fade argument is passed, so this relies on fading out being the default.
        Tweening.Shake(() => p, v => p = v, 2f, 10f, vibrato: 10, random: new RandomSource(3))
            .OnUpdate(() =>
            {
                frame++;
                // The 2 s shake takes 60 frames. The first third is compared with frames 50 to 59;
                // frame 60, where the shake ends, is in neither window.
                if (frame <= 20) early = Math.Max(early, p.Length());
                else if (frame >= 50 && frame < 60) late = Math.Max(late, p.Length());
            });
        Step(60, 2f / 60f);
        Assert.True(late < early * 0.5f, $"early {early}, late {late}");
    }
}
