using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/user/login", HttpMethod.POST, false, HostType.Application)]
public sealed class UserLoginApi : ApiBase<UserLoginRequest, UserLoginResponse>
{
    protected override void OnSuccess(UserLoginResponse response)
    {
        // An answer without a token keeps the one held: the token is replaced, never cleared.
        if (!string.IsNullOrEmpty(response.token))
        {
            NetworkManager.Instance.SetToken(response.token);
        }

        base.OnSuccess(response);
    }
}
