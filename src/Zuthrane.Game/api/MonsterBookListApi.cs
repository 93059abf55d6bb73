/*
 * Merges the monsters of a successful book list answer into the master cache before the base
 * handler runs; a null list is skipped and cached monsters stay.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<MonsterBookListRequest>]
public sealed class MonsterBookListApi : ApiBase<MonsterBookListRequest, MonsterBookListResponse>
{
    protected override void OnSuccess(MonsterBookListResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (response.allMonsters is { } allMonsters)
        {
            cache.Master.UpdateMonsters(allMonsters);
        }

        base.OnSuccess(response);
    }
}
