namespace Zuthrane.Engine;

// Frame time of one world. Times are seconds since the world's first frame; scaled time stops while TimeScale is 0,
// unscaled time always runs.
public sealed class FrameClock
{
    // A long stall (a debugger break, a slow load) must not throw game time forward in one jump.
    public const float MaximumDeltaTime = 1f / 3f;

    float timeScale = 1f;

    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public int FrameCount { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 || float.IsNaN(value) ? throw new ArgumentOutOfRangeException(nameof(value)) : value;
    }

    // Frames per second the host aims for; -1 lets the host run as fast as it likes.
    public int TargetFrameRate { get; set; } = -1;

    internal void Advance(double realSeconds)
    {
        if (realSeconds < 0 || double.IsNaN(realSeconds))
        {
            realSeconds = 0;
        }
        FrameCount++;
        UnscaledDeltaTime = (float)realSeconds;
        UnscaledTime += realSeconds;
        var scaled = Math.Min(realSeconds, MaximumDeltaTime) * timeScale;
        DeltaTime = (float)scaled;
        Time += scaled;
    }
}
