using Zuthrane.Protocol.Api;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/user/inheritInfo", HttpMethod.GET, false, HostType.Application)]
public sealed class UserGetInheritInfoApi : ApiBase<UserGetInheritInfoRequest, UserGetInheritInfoResponse>
{
}
