/*
 * Checks the engine's clocks, the dispatcher, the random source and log capture. The clock tests
 * step a host or tick a World and compare game time, which is scaled and capped, with unscaled
 * time and the wall clock. Most random tests run two sources from one seed, one drawing number by
 * number and the other through a batched call. Equal numbers and equal final states then prove
 * that the shortcut consumes exactly the same draws.
 */
namespace Zuthrane.Engine.Tests.Core;

public class TimeAndRandomTests
{
    [Fact]
    public void EachStepIsOneThirtiethOfASecondOnBothClocks()
    {
        var start = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        using var host = new HeadlessHost(start);
        host.Step(30);
        Assert.Equal(30, GameTime.FrameCount);
        Assert.Equal(1.0, GameTime.Time, 6);
        Assert.Equal(1.0, GameTime.UnscaledTime, 6);
        Assert.Equal(1f / 30f, GameTime.DeltaTime, 6);
        // The host's wall clock moves with the steps, so 30 frames put it one second past the
        // start.
        Assert.Equal(start.AddSeconds(1), WallClock.UtcNow, TimeSpan.FromMilliseconds(1));

        // At half speed the next 30 frames add 0.5 s to Time, giving 1.5, while UnscaledTime gains
        // a full second and reaches 2.0.
        GameTime.TimeScale = 0.5f;
        host.Step(30);
        Assert.Equal(1.5, GameTime.Time, 6);
        Assert.Equal(2.0, GameTime.UnscaledTime, 6);
        Assert.Equal(1f / 60f, GameTime.DeltaTime, 6);
        Assert.Equal(1f / 30f, GameTime.UnscaledDeltaTime, 6);
    }

    [Fact]
    public void ManualClockJumpsAndKeepsALocalOffset()
    {
        var clock = new ManualWallClock(new DateTime(2026, 1, 1, 23, 30, 0), TimeSpan.FromHours(9));
        // 23:30 UTC plus nine hours is 08:30 on the next day.
        Assert.Equal(new DateTime(2026, 1, 2, 8, 30, 0), clock.Now);
        clock.Set(new DateTime(2025, 12, 31));
        Assert.Equal(new DateTime(2025, 12, 31), clock.UtcNow);
        // Checked on its own because DateTime equality ignores Kind. The value passed to Set had
        // no kind, and the clock treats it as UTC.
        Assert.Equal(DateTimeKind.Utc, clock.UtcNow.Kind);
    }

    [Fact]
    public void LongFramesAreCappedForGameTimeOnly()
    {
        var world = new World(new ManualWallClock());
        // One five-second frame counts in full for unscaled time, but game time moves by no more
        // than MaximumDeltaTime, so a long stall does not make the game leap ahead.
        world.Tick(5);
        Assert.Equal(5, world.Time.UnscaledTime, 6);
        Assert.Equal(FrameClock.MaximumDeltaTime, world.Time.DeltaTime, 6);
    }

    [Fact]
    public async Task DispatcherRunsPostedCallbacksOnTheNextFrame()
    {
        using var host = new HeadlessHost();
        var ran = new List<int>();
        var worker = Task.Run(() =>
        {
            for (var i = 0; i < 5; i++)
            {
                // A for loop has one variable for all its passes. Without this copy the callbacks,
                // which run after the loop, would all add 5.
                var n = i;
                host.World.Dispatcher.Post(() => ran.Add(n));
            }
        });
        // The worker has finished posting before the list is checked, so its being empty shows
        // that Post only queues. The step then runs the callbacks in the order they were posted.
        await worker;
        Assert.Empty(ran);
        host.Step();
        Assert.Equal([0, 1, 2, 3, 4], ran);
    }

    [Fact]
    public void RangesExcludeTheIntegerUpperBoundAndIncludeFloatEnds()
    {
        // The fixed seed gives the same 20,000 draws in each run, so the checks on the extremes
        // cannot fail by chance.
        var random = new RandomSource(42);
        var seen = new HashSet<int>();
        var floatMin = float.MaxValue;
        var floatMax = float.MinValue;
        for (var i = 0; i < 20_000; i++)
        {
            seen.Add(random.Range(0, 4));
            var f = random.Range(-1f, 1f);
            floatMin = Math.Min(floatMin, f);
            floatMax = Math.Max(floatMax, f);
        }
        Assert.Equal([0, 1, 2, 3], seen.Order());
        Assert.InRange(floatMin, -1f, -0.99f);
        Assert.InRange(floatMax, 0.99f, 1f);
        // An empty range returns its lower bound.
        Assert.Equal(5, random.Range(5, 5));
        // The width of this range is 4294967295, which does not fit in an int, so the calculation
        // must not be done in int.
        Assert.InRange(random.Range(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue - 1);
    }

    // Ordinary spans, the widest, an empty and an inverted one, and no draws at all.
    public static TheoryData<int, int, int> DrawRuns => new()
    {
        { 0, 100, 7 },
        { -3, 4, 33 },
        { int.MinValue, int.MaxValue, 5 },
        { 5, 5, 4 },
        { 9, 2, 3 },
        { 0, 100, 0 },
    };

    [Theory]
    [MemberData(nameof(DrawRuns))]
    public void DrawsIntoASpanAreTheSingleDrawsInOrder(int min, int max, int count)
    {
        var one = new RandomSource(11);
        var many = new RandomSource(11);
        // ToArray forces the draws to happen here. Select is lazy, and the states compared below
        // would otherwise be read too early.
        var expected = Enumerable.Range(0, count).Select(_ => one.Range(min, max)).ToArray();
        var drawn = new int[count];

        many.Range(min, max, drawn);

        Assert.Equal(expected, drawn);
        // Equal numbers are not enough: the states must match too, or later draws would drift
        // apart. With a count of 0 the state must not move.
        Assert.Equal(one.State, many.State);
        Assert.Equal(one.NextUInt(), many.NextUInt());
    }

    [Theory]
    [MemberData(nameof(DrawRuns))]
    public void DrawsOfARunAreTheSingleDrawsInOrderAndLeaveTheSameState(int min, int max, int count)
    {
        var one = new RandomSource(23);
        var ran = new RandomSource(23);
        // Mixes two kinds of draw in each round, so the run has to keep them in step and not just
        // repeat one kind.
        var expected = Enumerable.Range(0, count).Select(_ => (Int: one.Range(min, max), Word: one.NextUInt())).ToArray();

        var run = ran.BeginRun();
        var drawn = Enumerable.Range(0, count).Select(_ => (Int: run.Range(min, max), Word: run.NextUInt())).ToArray();
        // The run draws on its own state, and the source stays where it was until EndRun writes
        // that state back. Leaving out EndRun would make the source repeat the same numbers.
        Assert.Equal(new RandomSource(23).State, ran.State);
        ran.EndRun(run);

        Assert.Equal(expected, drawn);
        Assert.Equal(one.State, ran.State);
        Assert.Equal(one.Value, ran.Value);
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(-3, 4)]
    [InlineData(int.MinValue, int.MaxValue)]
    [InlineData(5, 5)]
    [InlineData(9, 2)]
    public void AValueAfterARangeIsTheTwoDrawsInOrderAndLeavesTheSameState(int min, int max)
    {
        var one = new RandomSource(37);
        var both = new RandomSource(37);
        var expectedRange = one.Range(min, max);
        var expectedValue = one.Value;

        // Does both draws in one call, the range first. Swapping them would change both results
        // for the same seed.
        var value = both.ValueAfterRange(min, max, out var range);

        Assert.Equal(expectedRange, range);
        Assert.Equal(expectedValue, value);
        Assert.Equal(one.State, both.State);
    }

    [Theory]
    [InlineData(100)]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(int.MaxValue)]
    [InlineData(0)]
    [InlineData(-3)]
    public void DrawsOfARunBelowABoundAreTheRangesFromZeroAndLeaveTheSameState(int max)
    {
        var one = new RandomSource(31);
        var ran = new RandomSource(31);
        // Below(max) has to equal Range(0, max) for zero and negative bounds as well. Both sides
        // are cast to long so that the arrays compare as one type.
        var expected = Enumerable.Range(0, 50).Select(_ => (long)one.Range(0, max)).ToArray();

        var run = ran.BeginRun();
        var drawn = new long[expected.Length];
        for (var i = 0; i < drawn.Length; i++)
        {
            drawn[i] = (long)run.Below(max);
        }

        ran.EndRun(run);

        Assert.Equal(expected, drawn);
        Assert.Equal(one.State, ran.State);
    }

    [Fact]
    public void SeedAndStateMakeSequencesRepeatable()
    {
        using var host = new HeadlessHost();
        GameRandom.InitState(7);
        var first = Enumerable.Range(0, 10).Select(_ => GameRandom.Range(0, 1000)).ToArray();
        // Taken after ten draws and before the eleventh, so setting it again must give that
        // eleventh number once more.
        var state = GameRandom.State;
        var next = GameRandom.Range(0, 1000);
        GameRandom.InitState(7);
        Assert.Equal(first, Enumerable.Range(0, 10).Select(_ => GameRandom.Range(0, 1000)));
        GameRandom.State = state;
        Assert.Equal(next, GameRandom.Range(0, 1000));
        Assert.NotEqual(new RandomSource(1).State, new RandomSource(2).State);
    }

    [Fact]
    public void LogListenersSeeEverythingWhateverTheOutputLevel()
    {
        using var sink = Log.Capture();
        // The log is shared by the whole process, so a unique text keeps these messages apart from
        // those of other tests.
        var marker = Guid.NewGuid().ToString();
        var before = Log.OutputEnabled;
        try
        {
            Log.OutputEnabled = false;
            Log.Debug("debug " + marker);
            Log.Error("error " + marker);
        }
        finally
        {
            // OutputEnabled is static, so it is put back even if logging throws; otherwise later
            // tests would run with output off.
            Log.OutputEnabled = before;
        }
        Assert.True(sink.Contains("debug " + marker, LogLevel.Debug));
        Assert.True(sink.Contains("error " + marker, LogLevel.Error));
    }
}
