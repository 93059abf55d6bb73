namespace Zuthrane.Engine;

// A clock that moves only when told, so tests step through time-outs instead of waiting for them. Local time is
// UTC plus a fixed offset, so results don't depend on the machine's time zone.
public sealed class ManualWallClock : IWallClock
{
    readonly object gate = new();
    DateTime utc;

    public ManualWallClock(DateTime? startUtc = null, TimeSpan? localOffset = null)
    {
        utc = DateTime.SpecifyKind(startUtc ?? new DateTime(2026, 1, 1, 0, 0, 0), DateTimeKind.Utc);
        LocalOffset = localOffset ?? TimeSpan.Zero;
    }

    public TimeSpan LocalOffset { get; set; }

    public DateTime UtcNow
    {
        get
        {
            lock (gate)
            {
                return utc;
            }
        }
    }

    public DateTime Now => DateTime.SpecifyKind(UtcNow + LocalOffset, DateTimeKind.Local);

    public void Advance(TimeSpan by)
    {
        lock (gate)
        {
            utc += by;
        }
    }

    // Jumps like a user changing the device clock, forwards or back.
    public void Set(DateTime newUtc)
    {
        lock (gate)
        {
            utc = DateTime.SpecifyKind(newUtc, DateTimeKind.Utc);
        }
    }
}
