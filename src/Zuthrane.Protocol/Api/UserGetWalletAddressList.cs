/*
 * Declares the authorized GET call that lists the user's wallet addresses together with the user's
 * token monsters, and adds no request fields.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class UserGetWalletAddressListRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/user/getWalletAddressList", HttpMethod.GET, authrized: true, HostType.Application);
}

public sealed class UserGetWalletAddressListResponse
{
    public UserWalletAddressModel[]? userWalletAddresses;
    public UserTokenMonsterModel[]? userTokenMonsters;
}
