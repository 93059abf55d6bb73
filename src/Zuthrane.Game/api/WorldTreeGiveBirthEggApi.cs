/*
 * Puts the eggs returned by the call into the master cache, the same step UserEggListApi takes.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<WorldTreeGiveBirthEggequest>]
public sealed class WorldTreeGiveBirthEggApi : ApiBase<WorldTreeGiveBirthEggequest, WorldTreeGiveBirthEggResponse>
{
    protected override void OnSuccess(WorldTreeGiveBirthEggResponse response)
    {
        var cache = ApiDataCache.Instance;
        // Only null skips the update; the base success handling runs either way.
        if (response.eggs is { } eggs)
        {
            cache.Master.UpdateEggs(eggs);
        }

        base.OnSuccess(response);
    }
}
