/*
 * Drives tween sequences by hand and checks where their children stand at chosen moments of the
 * timeline. Sequences made through Tweening register with the manager of the host's world, and
 * Step advances that manager by fixed frames, so the state at a given time follows from the number
 * of frames stepped. The tweens write into local variables through their setters, and the asserts
 * read those variables back. Disposing the host ends each test.
 */
using Zuthrane.Engine.Tweens;

namespace Zuthrane.Engine.Tests.Tweens;

public sealed class SequenceTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TweenManager _manager;

    public SequenceTests() => _manager = _host.World.Tweens;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The same dt goes in as scaled and as real time, so the time scale plays no part in these
    /// tests.
    /// </summary>
    private void Step(int frames, float dt = 0.05f)
    {
        for (var i = 0; i < frames; i++) _manager.Update(dt, dt);
    }

    [Fact]
    public void Append_join_interval_and_callbacks_follow_the_timeline()
    {
        float a = 0f, b = 0f, c = 0f;
        var log = new List<string>();
        // The timeline is a from 0 to 0.5 s, b joined at a's start and done at 0.25 s, a pause
        // until 1.0 s, the callback there, then c from 1.0 to 1.5 s. Join does not lengthen the
        // sequence, because b ends before a.
        var seq = Tweening.Sequence()
            .Append(Tweening.To(() => a, v => a = v, 1f, 0.5f).SetEase(Ease.Linear))
            .Join(Tweening.To(() => b, v => b = v, 1f, 0.25f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add("cb"))
            .Append(Tweening.To(() => c, v => c = v, 1f, 0.5f).SetEase(Ease.Linear));
        seq.OnComplete(() => log.Add("done"));
        Assert.Equal(1.5f, seq.Duration, 5);
        Assert.Equal(1, _manager.ActiveCount); // children are driven by the sequence only

        Step(5); // 0.25 s
        Assert.Equal(0.5f, a, 4);
        Assert.Equal(1f, b, 4);
        Step(10); // 0.75 s: in the interval
        Assert.Equal(1f, a);
        Assert.Equal(0f, c);
        Assert.Empty(log);
        Step(5); // 1.0 s: callback reached
        Assert.Equal(["cb"], log);
        Step(5); // 1.25 s
        Assert.Equal(0.5f, c, 4);
        // This runs to 1.75 s, past the end, to show that the surplus time neither overshoots c
        // nor logs anything twice.
        Step(10);
        Assert.Equal(1f, c);
        Assert.Equal(["cb", "done"], log);
    }

    [Fact]
    public void Flashing_badge_sequence_loops_ten_times_and_ends_at_full_alpha()
    {
        var alpha = 1f;
        var rounds = 0;
        // A round lasts 0.25 + 0.1 + 0.25 + 0.1 = 0.7 s, so ten take 7 s, and the 209 frames
        // stepped below cover 10.45 s. The second fade brings alpha back to 1, so each round
        // starts from the value the first one did.
        var seq = Tweening.Sequence()
            .AppendInterval(0.25f)
            .Append(Tweening.To(() => alpha, v => alpha = v, 0f, 0.1f))
            .AppendInterval(0.25f)
            .Append(Tweening.To(() => alpha, v => alpha = v, 1f, 0.1f));
        seq.SetLoops(10).OnStepComplete(() => rounds++);
        Step(6); // 0.3 s: fading out
        Assert.InRange(alpha, 0.01f, 0.99f);
        Step(3); // 0.45 s
        Assert.Equal(0f, alpha);
        Step(200);
        Assert.Equal(10, rounds);
        Assert.Equal(1f, alpha);
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void Yoyo_sequence_plays_back_and_forth()
    {
        var y = 0f;
        var seq = Tweening.Sequence()
            .Append(Tweening.To(() => y, v => y = v, 10f, 0.5f).SetEase(Ease.Linear))
            .Append(Tweening.To(() => y, v => y = v, 20f, 0.5f).SetEase(Ease.Linear));
        seq.SetLoops(2, LoopType.Yoyo);
        Step(15); // 0.75 s forward
        Assert.Equal(15f, y, 3);
        // At 1.25 s the yoyo mirrors the time to 2 - 1.25 = 0.75 s, hence 15 again. At 1.55 s it
        // stands at 0.45 s, inside the first child, which gives 9.
        Step(10); // 1.25 s: 0.25 s back from the end
        Assert.Equal(15f, y, 3);
        Step(6); // 1.55 s: in the first half again, going down
        Assert.Equal(9f, y, 3);
        Step(10);
        Assert.Equal(0f, y, 3);
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void Infinite_restart_sequence_replays_callbacks_every_round()
    {
        var calls = 0;
        var seq = Tweening.Sequence().AppendInterval(0.1f).AppendCallback(() => calls++).AppendInterval(0.1f);
        seq.SetLoops(-1);
        // A round lasts 0.2 s with its callback halfway, so the ten full rounds covered here give
        // ten calls.
        Step(21, 0.1f);
        Assert.Equal(10, calls);
        seq.Kill();
        Step(10, 0.1f);
        Assert.Equal(10, calls);
    }

    [Fact]
    public void Killing_a_sequence_with_completion_finishes_every_child()
    {
        float a = 0f, b = 0f;
        var seq = Tweening.Sequence()
            .Append(Tweening.To(() => a, v => a = v, 1f, 1f))
            .Append(Tweening.To(() => b, v => b = v, 2f, 1f));
        Step(2);
        // Only 0.1 s has passed, so the second child has not begun, yet it must still be taken to
        // its end value.
        seq.Kill(complete: true);
        Assert.Equal(1f, a);
        Assert.Equal(2f, b);
    }

    [Fact]
    public void Insert_places_a_tween_at_a_time_and_delays_count_in_the_timeline()
    {
        float a = 0f, b = 0f;
        // The delay is part of the child's length: a waits until 0.3 s and runs to 0.5 s. The
        // inserted b runs from 0.1 to 0.3 s and so leaves the duration at 0.5 s.
        var seq = Tweening.Sequence()
            .Append(Tweening.To(() => a, v => a = v, 1f, 0.2f).SetDelay(0.3f).SetEase(Ease.Linear))
            .Insert(0.1f, Tweening.To(() => b, v => b = v, 1f, 0.2f).SetEase(Ease.Linear));
        Assert.Equal(0.5f, seq.Duration, 5);
        Step(4); // 0.2 s
        Assert.Equal(0f, a);
        Assert.Equal(0.5f, b, 4);
        Step(4); // 0.4 s
        Assert.Equal(0.5f, a, 4);
        Assert.Equal(1f, b);
    }

    [Fact]
    public void A_tween_can_belong_to_one_sequence_only_and_endless_ones_to_none()
    {
        var x = 0f;
        var t = Tweening.To(() => x, v => x = v, 1f, 1f);
        Tweening.Sequence().Append(t);
        Assert.Throws<ArgumentException>(() => Tweening.Sequence().Append(t));
        // An endless tween has no end after which a following child could be placed, so Append
        // refuses it.
        var endless = Tweening.To(() => x, v => x = v, 1f, 1f).SetLoops(-1);
        Assert.Throws<ArgumentException>(() => Tweening.Sequence().Append(endless));
    }
}
