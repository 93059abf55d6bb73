namespace Zuthrane.Engine;

// The device's calendar clock. Time-outs and daily rules read it; tests replace it with a ManualWallClock.
public interface IWallClock
{
    DateTime UtcNow { get; }
    DateTime Now { get; }
}
