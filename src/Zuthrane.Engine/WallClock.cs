namespace Zuthrane.Engine;

// The wall clock of the current world.
public static class WallClock
{
    public static DateTime UtcNow => World.Current.Clock.UtcNow;
    public static DateTime Now => World.Current.Clock.Now;
}
