/*
 * Stores the matched opponent in the PvP cache (user, id, season standing, parties, monsters and
 * type) and the accompanying monster records in the master cache. The parts are written one by
 * one, and the base handler runs only after the last.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<PvpBattleMatchingRequest>]
public sealed class PvpBattleMatchingApi : ApiBase<PvpBattleMatchingRequest, PvpBattleMatchingResponse>
{
    protected override void OnSuccess(PvpBattleMatchingResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (Has(response.user))
        {
            cache.PvpDataCache.SetMatchingUser(response.user);
        }

        // Written without a presence check, like the user type below, so both follow each answer.
        cache.PvpDataCache.SetMatchingUserId(response.userId);

        // Season id, rate and colour come from one record and are set together, so they describe
        // the same standing.
        if (Has(response.userPvpBattleSeason))
        {
            cache.PvpDataCache.SetMatchingUserPvpBattleSeasonId(response.userPvpBattleSeason.pvpBattleSeasonId);
            cache.PvpDataCache.SetOpponentPlayerRate(response.userPvpBattleSeason.rate);
            cache.PvpDataCache.SetOpponentPlayerCrownColor(response.userPvpBattleSeason.color);
        }

        // The opponent is replaced whole: a missing list means the opponent has none, not "keep the last one".
        cache.PvpDataCache.SetMatchingUserMonsterParties(response.userMonsterParties ?? []);

        cache.PvpDataCache.SetMatchingUserMonsters(response.userMonsters ?? []);

        if (response.monsters is { } monsters)
        {
            cache.Master.UpdateMonsters(monsters);
        }

        cache.PvpDataCache.SetMatchingUserType(response.userType);

        base.OnSuccess(response);
    }
}
