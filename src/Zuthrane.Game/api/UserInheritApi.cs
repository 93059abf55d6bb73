using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/user/inherit", HttpMethod.POST, false, HostType.Application)]
public sealed class UserInheritApi : ApiBase<UserInheritRequest, UserInheritResponse>
{
    protected override void OnSuccess(UserInheritResponse response)
    {
        SignedIn(ApiDataCache.Instance, response.token, response.user);
        base.OnSuccess(response);
    }
}
