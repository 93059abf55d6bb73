/*
 * Puts the monster of an incubation answer, when there is one, into the shared master cache before
 * the base success handling runs.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<EggIncubateRequest>]
public sealed class EggIncubateApi : ApiBase<EggIncubateRequest, EggIncubateResponse>
{
    protected override void OnSuccess(EggIncubateResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (Has(response.monster))
        {
            cache.Master.UpdateMonsters([response.monster]);
        }

        base.OnSuccess(response);
    }
}
