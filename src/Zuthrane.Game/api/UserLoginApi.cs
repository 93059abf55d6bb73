/*
 * Hands the answer's token to the shared Token step; the silent new login in ApiErrorHandler also
 * goes through this call.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<UserLoginRequest>]
public sealed class UserLoginApi : ApiBase<UserLoginRequest, UserLoginResponse>
{
    protected override void OnSuccess(UserLoginResponse response)
    {
        Token(response.token);
        base.OnSuccess(response);
    }
}
