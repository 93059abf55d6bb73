using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Kit.Seams;

/// <summary>What the UI kit asks of the system manager.</summary>
public interface IKitSystem
{
    /// <summary>Battle effects are skipped: icons appear at once, without their pop-in.</summary>
    bool IngameEffectSkip { get; }
}

/// <summary>
/// The system manager installs itself into its world's services when it exists; until then a default answers
/// "no skip" and says once in the log that it stands in, so nothing waits on a missing manager.
/// </summary>
public static class KitSystem
{
    public static IKitSystem Current => World.Current.Services.Get<IKitSystem>(static () => new Default());

    private sealed class Default : IKitSystem
    {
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
