/*
 * Brings the caches up to date after a present is received: the user record and item holdings go
 * to the user cache, items and item effects to the master cache, and the base handler runs last.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<PresentBoxReceivePresentRequest>]
public sealed class PresentBoxReceivePresentApi : ApiBase<PresentBoxReceivePresentRequest, PresentBoxReceivePresentResponse>
{
    protected override void OnSuccess(PresentBoxReceivePresentResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (Has(response.user))
        {
            cache.User.UpdateUser(response.user);
        }

        // UpdateUserItems drops a cached holding that arrives with amount 0, so this can remove as
        // well as update.
        if (response.userItems is { } userItems)
        {
            cache.User.UpdateUserItems(userItems);
        }

        if (response.items is { } items)
        {
            cache.Master.UpdateItems(items);
        }

        if (response.itemEffects is { } itemEffects)
        {
            cache.Master.UpdateItemEffects(itemEffects);
        }

        base.OnSuccess(response);
    }
}
