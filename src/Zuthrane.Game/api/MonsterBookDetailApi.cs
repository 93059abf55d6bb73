/*
 * Copies the master rows behind one monster's book entry into the master cache, then runs the base
 * handler. Each part of the answer is optional and skipped on its own.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<MonsterBookDetailRequest>]
public sealed class MonsterBookDetailApi : ApiBase<MonsterBookDetailRequest, MonsterBookDetailResponse>
{
    protected override void OnSuccess(MonsterBookDetailResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (Has(response.monster))
        {
            // The cache merges arrays, so the single record is wrapped in one; other cached
            // monsters stay.
            cache.Master.UpdateMonsters([response.monster]);
        }

        if (response.skills is { } skills)
        {
            cache.Master.UpdateSkills(skills);
        }

        if (response.skillLevels is { } skillLevels)
        {
            cache.Master.UpdateSkillLevels(skillLevels);
        }

        if (Has(response.monsterStatusRarity))
        {
            cache.Master.UpdateMonsterStatusRarities([response.monsterStatusRarity]);
        }

        base.OnSuccess(response);
    }
}
