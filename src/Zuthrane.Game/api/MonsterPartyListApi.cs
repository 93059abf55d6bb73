/*
 * Fills the caches for the party screen from one answer: shared definitions go to the master
 * cache, the player's formations, monsters and parties to the user cache. Each list is optional,
 * and the base handler runs last, once both caches are complete.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<MonsterPartyListRequest>]
public sealed class MonsterPartyListApi : ApiBase<MonsterPartyListRequest, MonsterPartyListResponse>
{
    protected override void OnSuccess(MonsterPartyListResponse response)
    {
        var cache = ApiDataCache.Instance;
        // Only null skips a step, here and below; an empty array is still passed to the cache.
        if (response.formations is { } formations)
        {
            cache.Master.UpdateFormations(formations);
        }

        if (response.formationLevels is { } formationLevels)
        {
            cache.Master.UpdateFormationLevels(formationLevels);
        }

        if (response.monsters is { } monsters)
        {
            cache.Master.UpdateMonsters(monsters);
        }

        if (response.userFormations is { } userFormations)
        {
            cache.User.UpdateUserFormations(userFormations);
        }

        if (response.userMonsters is { } userMonsters)
        {
            // Written after the master monsters, though neither step reads the other's result.
            cache.User.UpdateUserMonsters(userMonsters);
        }

        if (response.userMonsterParties is { } userMonsterParties)
        {
            cache.User.UpdateUserMonsterParties(userMonsterParties);
        }

        if (response.skills is { } skills)
        {
            cache.Master.UpdateSkills(skills);
        }

        if (response.effects is { } effects)
        {
            cache.Master.UpdateEffects(effects);
        }

        base.OnSuccess(response);
    }
}
