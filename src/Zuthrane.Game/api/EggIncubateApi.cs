using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/egg/incubate", HttpMethod.POST, true, HostType.Application)]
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
