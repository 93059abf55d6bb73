/*
 * Feeds the answer's masterDataList to the shared MasterDataList step before the base success
 * handling.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<WorldTreeGetTokenMonsterSupplyDatasRequest>]
public sealed class WorldTreeGetTokenMonsterSupplyDatasApi : ApiBase<WorldTreeGetTokenMonsterSupplyDatasRequest, WorldTreeGetTokenMonsterSupplyDatasResponse>
{
    protected override void OnSuccess(WorldTreeGetTokenMonsterSupplyDatasResponse response)
    {
        var cache = ApiDataCache.Instance;
        // Nothing is checked here, so a null list reaches the step as it is.
        CacheSteps.MasterDataList(cache, response.masterDataList);

        base.OnSuccess(response);
    }
}
