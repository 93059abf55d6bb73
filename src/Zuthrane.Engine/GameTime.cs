namespace Zuthrane.Engine;

// Frame time of the current world, for code that has no world at hand.
public static class GameTime
{
    static FrameClock Clock => World.Current.Time;

    public static double Time => Clock.Time;
    public static double UnscaledTime => Clock.UnscaledTime;
    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static int FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    public static int TargetFrameRate
    {
        get => Clock.TargetFrameRate;
        set => Clock.TargetFrameRate = value;
    }
}
