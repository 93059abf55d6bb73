using Zuthrane.Engine;

namespace Zuthrane.Game.App;

/// <summary>
/// Holds back the entry of scenes that enter themselves while the game's server is still starting beside the
/// window: the first scene is built and drawn, but its start-up, whose calls need the server's addresses, waits
/// until they are known and the hold is released. Without a hold in the world's services nothing waits.
/// </summary>
public sealed class EntryHold
{
    public bool IsHeld { get; private set; } = true;

    public void Release() => IsHeld = false;

    public static bool Holds(World world) => world.Services.Find<EntryHold>() is { IsHeld: true };
}
