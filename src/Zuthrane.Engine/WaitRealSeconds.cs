namespace Zuthrane.Engine;

// Waits for real time, whatever the time scale.
public sealed class WaitRealSeconds(double seconds)
{
    public double Seconds { get; } = seconds;
}
