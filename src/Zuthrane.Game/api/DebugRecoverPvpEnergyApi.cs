/*
 * Ties DebugRecoverPvpEnergyRequest to its response type; all behaviour comes from ApiBase.
 */
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Api;

[ApiPath<DebugRecoverPvpEnergyRequest>]
public sealed class DebugRecoverPvpEnergyApi : ApiBase<DebugRecoverPvpEnergyRequest, DebugRecoverPvpEnergyResponse>
{
}
