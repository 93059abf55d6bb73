/*
 * Applies a gacha draw to the shared caches before the base success handling runs. Monster, item
 * and effect definitions go to the master data; gems, owned items and drawn monsters go to the
 * player's data.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<GachaExecuteRequest>]
public sealed class GacheExecuteApi : ApiBase<GachaExecuteRequest, GacheExecuteResponse>
{
    protected override void OnSuccess(GacheExecuteResponse response)
    {
        var cache = ApiDataCache.Instance;
        // Only the gems change here: the draw's user record is not otherwise the one the screens keep.
        if (Has(response.user) && Has(response.user.gem))
        {
            // Reached after the user and then its gem pass the test, in that order because gem is
            // read through user.
            cache.User.User.gem = response.user.gem;
        }

        if (response.monsters is { } monsters)
        {
            cache.Master.UpdateMonsters(monsters);
        }

        if (response.items is { } items)
        {
            cache.Master.UpdateItems(items);
        }

        if (response.itemEffects is { } itemEffects)
        {
            cache.Master.UpdateItemEffects(itemEffects);
        }

        if (response.userItems is { } userItems)
        {
            cache.User.UpdateUserItems(userItems);
        }

        // A null result list counts as empty. Results without a user monster are passed over, and
        // the others are merged one at a time.
        foreach (var result in response.resultContents ?? [])
        {
            if (Has(result.userMonster))
            {
                cache.User.UpdateUserMonsters([result.userMonster]);
            }
        }

        base.OnSuccess(response);
    }
}
