/*
 * Fills the caches from the PvP top answer. Active seasons and token monster data replace the
 * lists held, the player's standings are merged by season id, and master data and reward items go
 * to the master cache before the base handler runs.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<PvpBattleShowTopRequest>]
public sealed class PvpBattleShowTopApi : ApiBase<PvpBattleShowTopRequest, PvpBattleShowTopResponse>
{
    protected override void OnSuccess(PvpBattleShowTopResponse response)
    {
        var cache = ApiDataCache.Instance;
        // The null check matters: UpdateActivePvpBattleSeasons turns null into an empty list, so
        // passing it on would clear the seasons held.
        if (response.activePvpBattleSeasons is { } activePvpBattleSeasons)
        {
            cache.PvpDataCache.UpdateActivePvpBattleSeasons(activePvpBattleSeasons);
        }

        if (response.userPvpBattleSeasons is { } userPvpBattleSeasons)
        {
            cache.PvpDataCache.UpdateUserPvpBattleSeasons(userPvpBattleSeasons);
        }

        CacheSteps.MasterDataListRewardItemsFirst(cache, response.masterDataList);

        if (response.rewardItemList is { } rewardItemList)
        {
            cache.Master.UpdateRewardItems(rewardItemList);
        }

        if (response.tokenMonsterSupplyData is { } tokenMonsterSupplyData)
        {
            cache.PvpDataCache.SetTokenMonsterSupplyData(tokenMonsterSupplyData);
        }

        base.OnSuccess(response);
    }
}
