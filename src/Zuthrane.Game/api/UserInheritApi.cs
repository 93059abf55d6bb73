/*
 * Hands the answer's token and user together to the shared SignedIn step, as UserRegisterApi does,
 * before the base success handling.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<UserInheritRequest>]
public sealed class UserInheritApi : ApiBase<UserInheritRequest, UserInheritResponse>
{
    protected override void OnSuccess(UserInheritResponse response)
    {
        SignedIn(ApiDataCache.Instance, response.token, response.user);
        base.OnSuccess(response);
    }
}
