using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/user/registerBirthdate", HttpMethod.POST, true, HostType.Application)]
public sealed class UserRegisterBirthdateApi : ApiBase<UserRegisterBirthdateApiRequest, UserRegisterBirthdateApiResponse>
{
    protected override void OnSuccess(UserRegisterBirthdateApiResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (Has(response.user))
        {
            cache.User.UpdateUser(response.user);
        }

        base.OnSuccess(response);
    }
}
