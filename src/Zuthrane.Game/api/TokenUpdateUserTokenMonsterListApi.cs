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

        // A monster taken out of the box has left its parties on the server; the cached parties follow.
        foreach (var monster in response.userMonsters ?? [])
        {
            if (monster is { isInMonsterBox: false })
            {
                cache.User.RemoveFromParties(monster.id);
            }
        }

        base.OnSuccess(response);
    }
}
