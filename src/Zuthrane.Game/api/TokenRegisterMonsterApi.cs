using Zuthrane.Protocol.Api;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/token/registerMonster", HttpMethod.POST, true, HostType.Application)]
public sealed class TokenRegisterMonsterApi : ApiBase<TokenRegisterMonsterRequest, TokenRegisterMonsterResponse>
{
}
