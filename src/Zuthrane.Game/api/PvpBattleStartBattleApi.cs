/*
 * Loads what a starting PvP battle needs about the opponent: season id, parties and monsters into
 * the PvP cache, and monsters, skills, effects, formations and formation levels into the master
 * cache. The base handler runs after all of them.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<PvpBattleStartBattleRequest>]
public sealed class PvpBattleStartBattleApi : ApiBase<PvpBattleStartBattleRequest, PvpBattleStartBattleResponse>
{
    protected override void OnSuccess(PvpBattleStartBattleResponse response)
    {
        var cache = ApiDataCache.Instance;
        // Only the season id is taken here; the opponent's rate and crown colour stay as
        // PvpBattleMatchingApi set them.
        if (Has(response.userPvpBattleSeason))
        {
            cache.PvpDataCache.SetMatchingUserPvpBattleSeasonId(response.userPvpBattleSeason.pvpBattleSeasonId);
        }

        // Parties and monsters are replaced even when absent: null becomes an empty list, so those
        // stored at matching do not survive.
        cache.PvpDataCache.SetMatchingUserMonsterParties(response.targetMonsterParties ?? []);

        cache.PvpDataCache.SetMatchingUserMonsters(response.targetUserMonsters ?? []);

        // The master lists work the other way: null means no update, not an empty cache.
        if (response.targetMonsters is { } targetMonsters)
        {
            cache.Master.UpdateMonsters(targetMonsters);
        }

        if (response.targetSkills is { } targetSkills)
        {
            cache.Master.UpdateSkills(targetSkills);
        }

        if (response.targetEffects is { } targetEffects)
        {
            cache.Master.UpdateEffects(targetEffects);
        }

        if (response.formations is { } formations)
        {
            cache.Master.UpdateFormations(formations);
        }

        if (response.targetFormationLevels is { } targetFormationLevels)
        {
            cache.Master.UpdateFormationLevels(targetFormationLevels);
        }

        base.OnSuccess(response);
    }
}
