/*
 * Checks the two clocks of the headless host, the fake wall clock and the world's game time,
 * against each other and, when a test waits on real work, against a Stopwatch.
 */
using System.Diagnostics;

namespace Zuthrane.Engine.Tests.Core;

public sealed class HeadlessHostTests
{
    [Fact]
    public void Waiting_on_real_work_never_moves_the_fake_clock_ahead_of_real_time()
    {
        using var host = new HeadlessHost();
        var start = host.Clock.UtcNow;
        var watch = Stopwatch.StartNew();
        var done = Task.Delay(300);

        Assert.True(host.RunUntilReal(() => done.IsCompleted, TimeSpan.FromSeconds(10)));

        // The fake clock is read before watch.Elapsed, so the gap between the two reads can only
        // make the real time larger.
        var fake = host.Clock.UtcNow - start;
        Assert.True(fake <= watch.Elapsed, $"fake clock moved {fake.TotalMilliseconds} ms in {watch.Elapsed.TotalMilliseconds} ms");
        Assert.True(host.World.Time.FrameCount > 0);
        // Game time follows the same steps as the wall clock.
        Assert.Equal(fake.TotalSeconds, host.World.Time.UnscaledTime, 3);
    }

    [Fact]
    public void Stepped_frames_move_both_clocks_by_a_thirtieth_of_a_second()
    {
        using var host = new HeadlessHost();
        var start = host.Clock.UtcNow;
        host.Step(30);
        Assert.Equal(1.0, (host.Clock.UtcNow - start).TotalSeconds, 4); // whole ticks per frame
        Assert.Equal(1.0, host.World.Time.UnscaledTime, 6);
    }
}
