/*
 * Refreshes items from a list answer: definitions and their effects go to the shared master cache,
 * the player's own item records to the user cache.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<ItemListRequest>]
public sealed class ItemListApi : ApiBase<ItemListRequest, ItemListResponse>
{
    protected override void OnSuccess(ItemListResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (response.items is { } items)
        {
            cache.Master.UpdateItems(items);
        }

        if (response.itemEffects is { } itemEffects)
        {
            cache.Master.UpdateItemEffects(itemEffects);
        }

        // Handled after the definitions, so the items these records refer to are updated first.
        if (response.userItems is { } userItems)
        {
            cache.User.UpdateUserItems(userItems);
        }

        base.OnSuccess(response);
    }
}
