using Zuthrane.Protocol.Api;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/user/changeMainWalletAddress", HttpMethod.POST, true, HostType.Application)]
public sealed class UserChangeMainWalletAddressApi : ApiBase<UserChangeMainWalletAddressRequest, UserChangeMainWalletAddressResponse>
{
}
