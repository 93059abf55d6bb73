using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/quest/showDetail", HttpMethod.GET, true, HostType.Application)]
public sealed class QuestShowDetailApi : ApiBase<QuestShowDetailRequest, QuestShowDetailResponse>
{
    protected override void OnSuccess(QuestShowDetailResponse response)
    {
        var cache = ApiDataCache.Instance;
        CacheSteps.MasterDataList(cache, response.masterDataList);

        if (Has(response.eventMonster) && Has(response.eventMonster.monster))
        {
            cache.Master.UpdateMonsters([response.eventMonster.monster]);
        }

        base.OnSuccess(response);
    }
}
