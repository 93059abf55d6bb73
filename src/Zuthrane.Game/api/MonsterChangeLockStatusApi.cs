/*
 * Passes the changed user monster of a successful lock answer to the user cache before the base
 * handler runs, so that code started from there finds the new record.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<MonsterChangeLockStatusRequest>]
public sealed class MonsterChangeLockStatusApi : ApiBase<MonsterChangeLockStatusRequest, MonsterChangeLockStatusResponse>
{
    protected override void OnSuccess(MonsterChangeLockStatusResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (Has(response.userMonster))
        {
            cache.User.UpdateUserMonsters([response.userMonster]);
        }

        base.OnSuccess(response);
    }
}
