using Zuthrane.Engine;

namespace Zuthrane.Game.Tests.TestBeds;

/// <summary>A server's clock read from a headless host's stepped clock, so a stepped frame moves the game's time and the server's.</summary>
internal sealed class HostClock(ManualWallClock clock) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => new(clock.UtcNow, TimeSpan.Zero);
}
