/*
 * Copies the monsters and items of a present box list answer into the master cache, then hands the
 * answer to the base handler. A null list leaves its cached records alone.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<PresentBoxListRequest>]
public sealed class PresentBoxListApi : ApiBase<PresentBoxListRequest, PresentBoxListResponse>
{
    protected override void OnSuccess(PresentBoxListResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (response.monsters is { } monsters)
        {
            cache.Master.UpdateMonsters(monsters);
        }

        if (response.items is { } items)
        {
            cache.Master.UpdateItems(items);
        }

        base.OnSuccess(response);
    }
}
