namespace Zuthrane.Protocol.Api;

// Records of POST "/debug/recoverPvpEnergy".
public sealed class DebugRecoverPvpEnergyRequest : ApiRequest
{
}

public sealed class DebugRecoverPvpEnergyResponse
{
}
