/*
 * Takes the skills, the total count and the limit-over row of a monster box detail answer into the
 * master and monster box caches, then runs the base handler.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<MonsterBoxDetailRequest>]
public sealed class MonsterBoxDetailApi : ApiBase<MonsterBoxDetailRequest, MonsterBoxDetailResponse>
{
    protected override void OnSuccess(MonsterBoxDetailResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (response.skills is { } skills)
        {
            cache.Master.UpdateSkills(skills);
        }

        // Not optional like its neighbours: each answer overwrites the previous count.
        cache.MonsterBoxDataCache.UpdateTotalCount(response.totalCount);

        if (Has(response.limitOver))
        {
            cache.Master.UpdateLimitOvers([response.limitOver]);
        }

        base.OnSuccess(response);
    }
}
