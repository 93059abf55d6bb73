namespace Zuthrane.Protocol.Api;

// Records of POST "/debug/recoverEnergy".
public sealed class DebugRecoverEnergyRequest : ApiRequest
{
}

public sealed class DebugRecoverEnergyResponse
{
}
