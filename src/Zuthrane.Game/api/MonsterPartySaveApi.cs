/*
 * Passes the saved party that the server sends back to the user cache, wrapped in an array of one,
 * before the base handler runs; without it nothing changes.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<MonsterPartySaveRequest>]
public sealed class MonsterPartySaveApi : ApiBase<MonsterPartySaveRequest, MonsterPartySaveResponse>
{
    protected override void OnSuccess(MonsterPartySaveResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (Has(response.userMonsterPartyModel))
        {
            cache.User.UpdateUserMonsterParties([response.userMonsterPartyModel]);
        }

        base.OnSuccess(response);
    }
}
