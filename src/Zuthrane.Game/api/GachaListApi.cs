/*
 * Passes the active gachas of a list answer to the shared master cache, then runs the base
 * handling; a null list is skipped.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<GachaListRequest>]
public sealed class GachaListApi : ApiBase<GachaListRequest, GachaListResponse>
{
    protected override void OnSuccess(GachaListResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (response.activeGachas is { } activeGachas)
        {
            cache.Master.UpdateGachas(activeGachas);
        }

        base.OnSuccess(response);
    }
}
