/*
 * Declares the authorized POST call that names a new main wallet address and answers with a list
 * of wallet addresses, not just the one named.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class UserChangeMainWalletAddressRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/user/changeMainWalletAddress", HttpMethod.POST, authrized: true, HostType.Application);

    public string address = "";
}

public sealed class UserChangeMainWalletAddressResponse
{
    public UserWalletAddressModel[]? userWalletAddresses;
}
