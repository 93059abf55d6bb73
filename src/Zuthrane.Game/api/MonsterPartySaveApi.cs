using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/monsterParty/save", HttpMethod.POST, true, HostType.Application)]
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
