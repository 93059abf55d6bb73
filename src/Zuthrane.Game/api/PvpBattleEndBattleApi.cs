/*
 * Applies the result of a finished PvP battle to the caches: master data first, then the player's
 * record, changed monsters and crown colour, then the hatch results. The base handler runs after
 * all of them.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<PvpBattleEndBattleRequest>]
public sealed class PvpBattleEndBattleApi : ApiBase<PvpBattleEndBattleRequest, PvpBattleEndBattleResponse>
{
    protected override void OnSuccess(PvpBattleEndBattleResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (response.monsterLevels is { } monsterLevels)
        {
            cache.Master.UpdateMonsterLevel(monsterLevels);
        }

        CacheSteps.MasterDataList(cache, response.masterDataList);

        if (Has(response.user))
        {
            cache.User.UpdateUser(response.user);
        }

        // Needs both the container and its list; if either is missing, the cached monsters stay as
        // they are.
        if (Has(response.changedUserDataList) && response.changedUserDataList.userMonsters is { } changedMonsters)
        {
            cache.User.UpdateUserMonsters(changedMonsters);
        }

        // Only the colour is taken from the season record; the cached standings per season are not
        // touched here.
        if (Has(response.userPvpBattleSeason))
        {
            cache.PvpDataCache.SetPlayerCrownColor(response.userPvpBattleSeason.color);
        }

        CacheSteps.HatchedMonsters(cache, response.hatchResults);

        base.OnSuccess(response);
    }
}
