/*
 * Stores what a gacha's providing-ratio answer carries, namely monsters, items and gacha contents,
 * in the shared master cache.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<GachaProvidingRatioRequest>]
public sealed class GachaProvidingRatioApi : ApiBase<GachaProvidingRatioRequest, GachaProvidingRatioResponse>
{
    protected override void OnSuccess(GachaProvidingRatioResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (response.monsters is { } monsters)
        {
            cache.Master.UpdateMonsters(monsters);
        }

        if (response.items is { } items)
        {
            cache.Master.UpdateItems(items);
        }

        if (response.gachaContents is { } gachaContents)
        {
            cache.Master.UpdateGachaContents(gachaContents);
        }

        // Runs after the three updates, so whatever follows from it can look up the listed
        // monsters and items.
        base.OnSuccess(response);
    }
}
