/*
 * Applies one answer to the caches in a fixed order: user, master data, changed monsters, hatch
 * results, then the base success handling.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<WorldTreeUpdateStatusRequest>]
public sealed class WorldTreeUpdateStatusApi : ApiBase<WorldTreeUpdateStatusRequest, WorldTreeUpdateStatusResponse>
{
    protected override void OnSuccess(WorldTreeUpdateStatusResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (Has(response.user))
        {
            cache.User.UpdateUser(response.user);
        }

        CacheSteps.MasterDataList(cache, response.masterDataList);

        // Has comes first because userMonsters is read through the model; a model whose
        // userMonsters is null updates nothing.
        if (Has(response.changedUserDataListModel) && response.changedUserDataListModel.userMonsters is { } changedMonsters)
        {
            cache.User.UpdateUserMonsters(changedMonsters);
        }

        // Outside the check above, so hatch results are handed on even when no changed monsters
        // came.
        CacheSteps.HatchedMonsters(cache, response.hatchResults);

        base.OnSuccess(response);
    }
}
