using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Kit.Seams;

/// <summary>What the UI kit asks of the system manager.</summary>
public interface IKitSystem
{
    /// <summary>Battle effects are skipped: icons appear at once, without their pop-in.</summary>
    bool IngameEffectSkip { get; }
}

/// <summary>
/// The system manager installs itself here when it exists; until then a default answers "no skip" and says once
/// in the log that it stands in, so nothing waits on a missing manager.
/// </summary>
public static class KitSystem
{
    private static IKitSystem? _installed;

    [ThreadStatic]
    private static IKitSystem? _local;

    public static IKitSystem Current => _local ?? _installed ?? Default.Instance;

    public static void Use(IKitSystem? system) => _installed = system;

    /// <summary>For tests: a system of this thread only, until the scope ends.</summary>
    public static IDisposable UseOnThisThread(IKitSystem system)
    {
        var previous = _local;
        _local = system;
        return new Restore(previous);
    }

    private sealed class Restore(IKitSystem? previous) : IDisposable
    {
        public void Dispose() => _local = previous;
    }

    private sealed class Default : IKitSystem
    {
        public static readonly Default Instance = new();
        private int _logged;

        public bool IngameEffectSkip
        {
            get
            {
                if (Interlocked.Exchange(ref _logged, 1) == 0)
                {
                    Log.Info("No system manager installed: battle effects are not skipped");
                }
                return false;
            }
        }
    }
}
