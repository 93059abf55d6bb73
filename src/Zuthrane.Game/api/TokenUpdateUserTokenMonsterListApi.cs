using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<TokenUpdateUserTokenMonsterListRequest>]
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
