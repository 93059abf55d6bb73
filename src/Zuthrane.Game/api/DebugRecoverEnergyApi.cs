/*
 * Ties DebugRecoverEnergyRequest to its response type; all behaviour comes from ApiBase.
 */
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Api;

[ApiPath<DebugRecoverEnergyRequest>]
public sealed class DebugRecoverEnergyApi : ApiBase<DebugRecoverEnergyRequest, DebugRecoverEnergyResponse>
{
}
