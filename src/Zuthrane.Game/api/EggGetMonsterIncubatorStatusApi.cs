using Zuthrane.Protocol.Api;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/egg/getMonsterIncubatorStatus", HttpMethod.POST, true, HostType.Application)]
public sealed class EggGetMonsterIncubatorStatusApi : ApiBase<EggGetMonsterIncubatorStatusRequest, EggGetMonsterIncubatorStatusResponse>
{
}
