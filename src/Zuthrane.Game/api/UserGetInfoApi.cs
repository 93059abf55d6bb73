/*
 * Refreshes the cached user from the answer, and the master cache's player ranks, which arrive
 * nested inside that user.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<UserGetInfoRequest>]
public sealed class UserGetInfoApi : ApiBase<UserGetInfoRequest, UserGetInfoResponse>
{
    protected override void OnSuccess(UserGetInfoResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (Has(response.user))
        {
            cache.User.UpdateUser(response.user);
            // Ranks are read only after the user has passed Has; a user without them still updates
            // the user cache.
            if (response.user.playerRanks is { } ranks)
            {
                cache.Master.UpdatePlayerRank(ranks);
            }
        }

        base.OnSuccess(response);
    }
}
