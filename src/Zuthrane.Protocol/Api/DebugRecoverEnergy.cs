namespace Zuthrane.Protocol.Api;

public sealed class DebugRecoverEnergyRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/debug/recoverEnergy", HttpMethod.POST, authrized: true, HostType.Application);
}

public sealed class DebugRecoverEnergyResponse
{
}
