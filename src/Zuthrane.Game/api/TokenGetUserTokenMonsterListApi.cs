using Zuthrane.Protocol.Api;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/token/getUserTokenMonsterList", HttpMethod.GET, true, HostType.Application)]
public sealed class TokenGetUserTokenMonsterListApi : ApiBase<TokenGetUserTokenMonsterListRequest, TokenGetUserTokenMonsterListResponse>
{
}
