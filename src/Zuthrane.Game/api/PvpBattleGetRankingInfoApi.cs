/*
 * Puts the monsters that come with the ranking info into the master cache before the base handler
 * runs; a null list leaves the cached monsters unchanged.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<PvpBattleGetRankingInfoRequest>]
public sealed class PvpBattleGetRankingInfoApi : ApiBase<PvpBattleGetRankingInfoRequest, PvpBattleGetRankingInfoResponse>
{
    protected override void OnSuccess(PvpBattleGetRankingInfoResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (response.monsters is { } monsters)
        {
            cache.Master.UpdateMonsters(monsters);
        }

        base.OnSuccess(response);
    }
}
