namespace Zuthrane.Protocol.Api;

public sealed class DebugRecoverPvpEnergyRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/debug/recoverPvpEnergy", HttpMethod.POST, authrized: true, HostType.Application);
}

public sealed class DebugRecoverPvpEnergyResponse
{
}
