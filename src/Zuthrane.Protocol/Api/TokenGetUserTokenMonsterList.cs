using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of GET "/token/getUserTokenMonsterList".
public sealed class TokenGetUserTokenMonsterListRequest : ApiRequest
{
}

public sealed class TokenGetUserTokenMonsterListResponse
{
    public UserWalletAddressModel[]? userWalletAddresses;
    public MonsterModel[]? monsters;
    public UserTokenMonsterModel[]? userTokenMonsters;
    public UserMonsterModel[]? userMonsters;
}
