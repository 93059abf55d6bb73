using Zuthrane.Protocol.Api;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/monster/get-monster-grow-info", HttpMethod.GET, true, HostType.Application)]
public sealed class MonsterGetMonsterIncubatorStatusApi : ApiBase<MonsterGetMonsterIncubatorStatusRequest, MonsterGetMonsterIncubatorStatusResponse>
{
}
