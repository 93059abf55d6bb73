namespace Zuthrane.Engine;

// Waits for scaled game time: it stands still while the time scale is 0. The clock starts when the routine yields it,
// so one instance may be yielded again and again.
public sealed class WaitSeconds(double seconds)
{
    public double Seconds { get; } = seconds;
}

// Waits for real time, whatever the time scale.
public sealed class WaitRealSeconds(double seconds)
{
    public double Seconds { get; } = seconds;
}

public sealed class WaitUntil(Func<bool> condition) : WaitObject
{
    public override bool KeepWaiting => !condition();
}

public sealed class WaitWhile(Func<bool> condition) : WaitObject
{
    public override bool KeepWaiting => condition();
}
