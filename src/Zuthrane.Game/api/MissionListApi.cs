/*
 * Merges the mission rows of a successful answer into the master cache before the base handler
 * runs; an answer without them leaves the cached missions as they are.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<MissionListRequest>]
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
