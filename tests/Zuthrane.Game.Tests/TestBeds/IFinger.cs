using System.Numerics;
using Zuthrane.Engine;

namespace Zuthrane.Game.Tests.TestBeds;

/// <summary>
/// A player's finger on a running game: the headless host's pointer, or the X server's mouse over the real window.
/// Points are in the UI's screen space (origin bottom left), as the raycast takes them.
/// </summary>
public interface IFinger
{
    /// <summary>The world of the game running now.</summary>
    World World { get; }

    /// <summary>Presses and releases at the point, as a tap of the finger.</summary>
    void TapAt(Vector2 point);

    /// <summary>Runs frames until the condition holds or the real time runs out.</summary>
    bool Until(Func<bool> condition, double seconds);

    /// <summary>Runs this many frames.</summary>
    void Frames(int count);
}

/// <summary>The headless host's pointer as a finger, its frames on the host's stepped clock.</summary>
public sealed class HostFinger(HeadlessHost host) : IFinger
{
    public World World => host.World;

    public void TapAt(Vector2 point) => Zuthrane.Engine.UI.HeadlessHostUIExtensions.ClickAt(host, point);

    public bool Until(Func<bool> condition, double seconds) => host.RunUntilReal(condition, TimeSpan.FromSeconds(seconds));

    public void Frames(int count) => host.Step(count);
}
