/*
 * Merges the rows that growth calculations need into the master cache, each list only when sent,
 * and then runs the base handler.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<MonsterGetGrowInfoRequest>]
public sealed class MonsterGetGrowInfoApi : ApiBase<MonsterGetGrowInfoRequest, MonsterGetGrowInfoResponse>
{
    protected override void OnSuccess(MonsterGetGrowInfoResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (response.monsterGrowInfoList is { } monsterGrowInfoList)
        {
            // Merged by rarity, not by id.
            cache.Master.UpdateGrowInfoList(monsterGrowInfoList);
        }

        if (response.monsterLevels is { } monsterLevels)
        {
            cache.Master.UpdateMonsterLevel(monsterLevels);
        }

        if (response.monsterNatures is { } monsterNatures)
        {
            // The cache drops a row with id 0, as the neutral nature is built on request.
            cache.Master.UpdateMonsterNatures(monsterNatures);
        }

        if (response.limitOvers is { } limitOvers)
        {
            // MasterDataCache.GetMaxLevel looks these rows up for the level cap.
            cache.Master.UpdateLimitOvers(limitOvers);
        }

        base.OnSuccess(response);
    }
}
