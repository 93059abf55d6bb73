/*
 * Stores the tip's monster in the master cache and its icon asset name on the cache holder;
 * without a monster, the earlier icon name stays.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<TipsShowRequest>]
public sealed class TipsShowApi : ApiBase<TipsShowRequest, TipsShowResponse>
{
    protected override void OnSuccess(TipsShowResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (Has(response.monster))
        {
            cache.Master.UpdateMonsters([response.monster]);
            cache.UpdateTipsIconAssetName(response.monster.iconAssetName);
        }

        base.OnSuccess(response);
    }
}
