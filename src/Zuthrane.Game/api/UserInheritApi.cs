using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/user/inherit", HttpMethod.POST, false, HostType.Application)]
public sealed class UserInheritApi : ApiBase<UserInheritRequest, UserInheritResponse>
{
    protected override void OnSuccess(UserInheritResponse response)
    {
        var cache = ApiDataCache.Instance;
        // An answer without a token keeps the one held: the token is replaced, never cleared.
        if (!string.IsNullOrEmpty(response.token))
        {
            NetworkManager.Instance.SetToken(response.token);
        }

        if (Has(response.user))
        {
            cache.User.UpdateUser(response.user);
        }

        base.OnSuccess(response);
    }
}
