using Zuthrane.Battle;

namespace Zuthrane.Game.Api;

/// <summary>How the game hands its master data to the battle, which knows only the lookup it reads.</summary>
public static class BattleMasterDataExtensions
{
    /// <summary>
    /// The battle's view of these caches' master data. A battle keeps the view for its whole run: the view works out
    /// what it derives from the records once, so take a new one after the master data changed.
    /// </summary>
    public static BattleMasterData ForBattle(this ApiDataCache caches) => new(caches.Master);
}
