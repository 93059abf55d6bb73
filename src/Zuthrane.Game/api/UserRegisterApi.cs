using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/user/register", HttpMethod.POST, false, HostType.Application)]
public sealed class UserRegisterApi : ApiBase<UserRegisterRequest, UserRegisterResponse>
{
    protected override void OnSuccess(UserRegisterResponse response)
    {
        SignedIn(ApiDataCache.Instance, response.token, response.user);
        base.OnSuccess(response);
    }
}
