using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/mission/list", HttpMethod.GET, true, HostType.Application)]
public sealed class MissionListApi : ApiBase<MissionListRequest, MissionListResponse>
{
    protected override void OnSuccess(MissionListResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (response.missions is { } missions)
        {
            cache.Master.UpdateMissions(missions);
        }

        base.OnSuccess(response);
    }
}
