using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/worldTree/getTokenMonsterSupplyDatas", HttpMethod.GET, true, HostType.Application)]
public sealed class WorldTreeGetTokenMonsterSupplyDatasApi : ApiBase<WorldTreeGetTokenMonsterSupplyDatasRequest, WorldTreeGetTokenMonsterSupplyDatasResponse>
{
    protected override void OnSuccess(WorldTreeGetTokenMonsterSupplyDatasResponse response)
    {
        var cache = ApiDataCache.Instance;
        CacheSteps.MasterDataList(cache, response.masterDataList);

        base.OnSuccess(response);
    }
}
