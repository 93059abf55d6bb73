/*
 * Merges the master rows of the monsters in a material list answer into the master cache before
 * the base handler runs; a null list changes nothing.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<MonsterMaterialMonsterListRequest>]
public sealed class MonsterMaterialMonsterListApi : ApiBase<MonsterMaterialMonsterListRequest, MonsterMaterialMonsterListResponse>
{
    protected override void OnSuccess(MonsterMaterialMonsterListResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (response.monsters is { } monsters)
        {
            cache.Master.UpdateMonsters(monsters);
        }

        base.OnSuccess(response);
    }
}
