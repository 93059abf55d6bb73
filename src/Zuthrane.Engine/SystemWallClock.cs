/*
 * Reads the computer's clock afresh on each access and keeps no state.
 */
namespace Zuthrane.Engine;

public sealed class SystemWallClock : IWallClock
{
    public static readonly SystemWallClock Instance = new();

    public DateTime UtcNow => DateTime.UtcNow;
    public DateTime Now => DateTime.Now;
}
