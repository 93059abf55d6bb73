using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/item/list", HttpMethod.GET, true, HostType.Application)]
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

        if (response.userItems is { } userItems)
        {
            cache.User.UpdateUserItems(userItems);
        }

        base.OnSuccess(response);
    }
}
