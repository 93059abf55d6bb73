using Zuthrane.Protocol.Api;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/loginBonus/receive", HttpMethod.POST, true, HostType.Application)]
public sealed class LoginBonusReceiveApi : ApiBase<LoginBonusReceiveRequest, LoginBonusReceiveResponse>
{
}
