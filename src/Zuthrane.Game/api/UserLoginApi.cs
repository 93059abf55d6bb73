using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/user/login", HttpMethod.POST, false, HostType.Application)]
public sealed class UserLoginApi : ApiBase<UserLoginRequest, UserLoginResponse>
{
    protected override void OnSuccess(UserLoginResponse response)
    {
        Token(response.token);
        base.OnSuccess(response);
    }
}
