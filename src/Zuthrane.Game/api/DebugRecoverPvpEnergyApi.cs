using Zuthrane.Protocol.Api;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/debug/recoverPvpEnergy", HttpMethod.POST, true, HostType.Application)]
public sealed class DebugRecoverPvpEnergyApi : ApiBase<DebugRecoverPvpEnergyRequest, DebugRecoverPvpEnergyResponse>
{
}
