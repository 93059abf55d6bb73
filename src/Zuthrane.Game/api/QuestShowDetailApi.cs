/*
 * Caches the master data of a quest's details and its event monster, then runs the base handler.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<QuestShowDetailRequest>]
public sealed class QuestShowDetailApi : ApiBase<QuestShowDetailRequest, QuestShowDetailResponse>
{
    protected override void OnSuccess(QuestShowDetailResponse response)
    {
        var cache = ApiDataCache.Instance;
        CacheSteps.MasterDataList(cache, response.masterDataList);

        // The order of the checks matters, because the second reads through eventMonster.
        if (Has(response.eventMonster) && Has(response.eventMonster.monster))
        {
            cache.Master.UpdateMonsters([response.eventMonster.monster]);
        }

        base.OnSuccess(response);
    }
}
