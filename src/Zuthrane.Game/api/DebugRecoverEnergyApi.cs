using Zuthrane.Protocol.Api;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/debug/recoverEnergy", HttpMethod.POST, true, HostType.Application)]
public sealed class DebugRecoverEnergyApi : ApiBase<DebugRecoverEnergyRequest, DebugRecoverEnergyResponse>
{
}
