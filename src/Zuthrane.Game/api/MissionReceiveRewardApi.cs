/*
 * Hands the user record of a successful answer to the user cache before the base handler runs;
 * when the answer has none, the cached user stays as it was.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<MissionReceiveRewardRequest>]
public sealed class MissionReceiveRewardApi : ApiBase<MissionReceiveRewardRequest, MissionReceiveRewardResponse>
{
    protected override void OnSuccess(MissionReceiveRewardResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (Has(response.user))
        {
            cache.User.UpdateUser(response.user);
        }

        base.OnSuccess(response);
    }
}
