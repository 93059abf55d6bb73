using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/token/updateUserTokenMonsterList", HttpMethod.POST, true, HostType.Application)]
public sealed class TokenUpdateUserTokenMonsterListApi : ApiBase<TokenUpdateUserTokenMonsterListRequest, TokenUpdateUserTokenMonsterListResponse>
{
    protected override void OnSuccess(TokenUpdateUserTokenMonsterListResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (Has(response.user))
        {
            cache.User.UpdateUser(response.user);
        }

        base.OnSuccess(response);
    }
}
