/*
 * Signs in straight from the registration answer: its token and user go to the same SignedIn step
 * that UserInheritApi uses.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<UserRegisterRequest>]
public sealed class UserRegisterApi : ApiBase<UserRegisterRequest, UserRegisterResponse>
{
    protected override void OnSuccess(UserRegisterResponse response)
    {
        SignedIn(ApiDataCache.Instance, response.token, response.user);
        base.OnSuccess(response);
    }
}
