using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of POST "/user/changeMainWalletAddress".
public sealed class UserChangeMainWalletAddressRequest : ApiRequest
{
    public string address = "";
}

public sealed class UserChangeMainWalletAddressResponse
{
    public UserWalletAddressModel[]? userWalletAddresses;
}
