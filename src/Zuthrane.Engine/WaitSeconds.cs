namespace Zuthrane.Engine;

// Waits for scaled game time: it stands still while the time scale is 0. The clock starts when the routine yields it,
// so one instance may be yielded again and again.
public sealed class WaitSeconds(double seconds)
{
    public double Seconds { get; } = seconds;
}
