using Zuthrane.Protocol.Api;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/debug/monster/addMonster", HttpMethod.POST, true, HostType.Application)]
public sealed class DebugMonsterAddMonsterApi : ApiBase<DebugMonsterAddMonsterRequest, DebugMonsterAddMonsterResponse>
{
}
