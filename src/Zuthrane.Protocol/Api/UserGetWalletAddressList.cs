using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of GET "/user/getWalletAddressList".
public sealed class UserGetWalletAddressListRequest : ApiRequest
{
}

public sealed class UserGetWalletAddressListResponse
{
    public UserWalletAddressModel[]? userWalletAddresses;
    public UserTokenMonsterModel[]? userTokenMonsters;
}
