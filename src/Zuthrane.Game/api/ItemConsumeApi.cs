/*
 * Applies the effects of using an item to the shared caches. One answer type serves different
 * outcomes, so each record is tested separately and updates its own cache: player, PvP or master
 * data. The base handling runs last.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<ItemConsumeRequest>]
public sealed class ItemConsumeApi : ApiBase<ItemConsumeRequest, ItemConsumeResponse>
{
    protected override void OnSuccess(ItemConsumeResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (Has(response.user))
        {
            cache.User.UpdateUser(response.user);
        }

        if (Has(response.userPvpBattleSeason))
        {
            // The season record is kept in PvpDataCache, apart from the user record updated above.
            cache.PvpDataCache.UpdateUserPvpBattleSeasons([response.userPvpBattleSeason]);
        }

        if (Has(response.userMonster))
        {
            cache.User.UpdateUserMonsters([response.userMonster]);
        }

        if (Has(response.userItem))
        {
            // Merges the item's record as the server answered it; no count is worked out here.
            cache.User.UpdateUserItems([response.userItem]);
        }

        if (Has(response.monster))
        {
            cache.Master.UpdateMonsters([response.monster]);
        }

        if (Has(response.egg))
        {
            cache.Master.UpdateEggs([response.egg]);
        }

        base.OnSuccess(response);
    }
}
