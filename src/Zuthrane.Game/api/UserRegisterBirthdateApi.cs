/*
 * Replaces no single field itself: the whole user from the answer goes to the user cache, ahead of
 * the base success handling.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<UserRegisterBirthdateApiRequest>]
public sealed class UserRegisterBirthdateApi : ApiBase<UserRegisterBirthdateApiRequest, UserRegisterBirthdateApiResponse>
{
    protected override void OnSuccess(UserRegisterBirthdateApiResponse response)
    {
        var cache = ApiDataCache.Instance;
        // Without a user in the answer the cache step is skipped, but the base still runs.
        if (Has(response.user))
        {
            cache.User.UpdateUser(response.user);
        }

        base.OnSuccess(response);
    }
}
