/*
 * Puts the eggs of a successful answer into the master cache before the base success handling
 * runs.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<UserEggListRequest>]
public sealed class UserEggListApi : ApiBase<UserEggListRequest, UserEggListResponse>
{
    protected override void OnSuccess(UserEggListResponse response)
    {
        var cache = ApiDataCache.Instance;
        // A null list leaves the cached eggs alone; an empty one is still passed on.
        if (response.eggs is { } eggs)
        {
            cache.Master.UpdateEggs(eggs);
        }

        base.OnSuccess(response);
    }
}
