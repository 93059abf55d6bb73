using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/monster/getMasterSkillData", HttpMethod.GET, true, HostType.Application)]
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
