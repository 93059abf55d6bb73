using Zuthrane.Protocol.Api;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/debug/addMonster", HttpMethod.POST, true, HostType.Application)]
public sealed class DebugAddMonsterApi : ApiBase<DebugAddMonsterRequest, DebugAddMonsterResponse>
{
}
