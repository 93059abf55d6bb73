/*
 * Merges the skill rows of a successful answer into the master cache before the base handler runs,
 * so skills not in the answer stay available.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<MonsterGetMasterSkillDataRequest>]
public sealed class MonsterGetMasterSkillDataApi : ApiBase<MonsterGetMasterSkillDataRequest, MonsterGetMasterSkillDataResponse>
{
    protected override void OnSuccess(MonsterGetMasterSkillDataResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (response.skills is { } skills)
        {
            cache.Master.UpdateSkills(skills);
        }

        base.OnSuccess(response);
    }
}
