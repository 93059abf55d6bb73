using Zuthrane.Protocol.Api;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/user/getWalletAddressList", HttpMethod.GET, true, HostType.Application)]
public sealed class UserGetWalletAddressListApi : ApiBase<UserGetWalletAddressListRequest, UserGetWalletAddressListResponse>
{
}
