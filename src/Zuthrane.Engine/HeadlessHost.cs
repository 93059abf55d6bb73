using Zuthrane.Engine.Platform;

namespace Zuthrane.Engine;

// Runs a world without a window on a fake clock: every frame is exactly 1/30 s of game time and moves the wall
// clock by the same amount. Tests build objects, step frames and look at the result.
// The world is made current for the creating flow (and the tasks and awaits that follow it) until Dispose.
public sealed class HeadlessHost : IDisposable
{
    public const double FrameSeconds = 1.0 / 30.0;

    readonly World? previous;
    readonly List<Exception> errors = [];
    bool disposed;

    readonly bool ownsDataRoot;

    // Without a data root the host makes a temporary one and deletes it on Dispose.
    public HeadlessHost(DateTime? startUtc = null, DataRoot? dataRoot = null)
    {
        ownsDataRoot = dataRoot is null;
        DataRoot = dataRoot ?? DataRoot.CreateTemporary();
        Platform = PlatformServices.CreateHeadless(DataRoot);
        Clock = new ManualWallClock(startUtc);
        World = new World(Clock, Platform);
        World.UI.VerifyChangeTracking = true;
        World.ExceptionRaised += OnException;
        previous = World.SetCurrent(World);
    }

    public World World { get; }
    public DataRoot DataRoot { get; }
    public PlatformServices Platform { get; }
    public HeadlessDeviceInfo Device => (HeadlessDeviceInfo)Platform.Device;
    public RecordingUrlOpener Browser => (RecordingUrlOpener)Platform.Browser;
    public ManualWallClock Clock { get; }

    // When set (the default), a failure inside a hook or routine fails the Step that ran it, so tests can't miss it.
    public bool ThrowOnErrors { get; set; } = true;

    public IReadOnlyList<Exception> Errors => errors;

    // When set (the default), every frame builds the UI's draw list as a window would, with the UI checking that a
    // frame it judges unchanged really draws what it drew before: a change to the screen that nothing reported fails
    // the Step. Benchmarks turn it off to measure the frame as the game runs it.
    public bool CheckDrawTracking
    {
        get => World.UI.VerifyChangeTracking;
        set => World.UI.VerifyChangeTracking = value;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            World.Tick(FrameSeconds);
            ThrowIfFailed();
            BuildFrame();
        }
    }

    // Steps whole frames until at least this much game time (at time scale 1) has passed.
    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds - 1e-9));

    // Steps frames until the condition holds; false if it didn't within maxFrames.
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            Step();
        }
        return condition();
    }

    // For work on other threads (web requests, files): steps frames, pausing briefly between them, until the
    // condition holds or the real time-out passes. The fake clock moves by the real time each frame took (at most
    // one frame's worth), never faster: a loaded machine must not let a 15-second time-out of the game's clock run
    // out while the real answer is still on its way.
    public bool RunUntilReal(Func<bool> condition, TimeSpan timeout)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var last = TimeSpan.Zero;
        while (watch.Elapsed < timeout)
        {
            if (condition())
            {
                return true;
            }
            var now = watch.Elapsed;
            StepBy(Math.Min((now - last).TotalSeconds, FrameSeconds));
            last = now;
            Thread.Sleep(2);
        }
        return condition();
    }

    void StepBy(double seconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        World.Tick(seconds);
        ThrowIfFailed();
        BuildFrame();
    }

    void BuildFrame()
    {
        if (CheckDrawTracking)
        {
            World.UI.BuildDrawList();
        }
    }

    void OnException(Exception e)
    {
        lock (errors)
        {
            errors.Add(e);
        }
    }

    void ThrowIfFailed()
    {
        if (!ThrowOnErrors || errors.Count == 0)
        {
            return;
        }
        var failures = errors.ToArray();
        errors.Clear();
        throw new AggregateException("A hook or routine failed during the frame.", failures);
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        World.ExceptionRaised -= OnException;
        World.SetCurrent(previous);
        if (ownsDataRoot)
        {
            try
            {
                Directory.Delete(DataRoot.DataFolder, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Leftovers in the temp folder harm nothing.
            }
        }
    }
}
