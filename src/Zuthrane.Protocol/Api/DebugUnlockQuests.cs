namespace Zuthrane.Protocol.Api;

public sealed class DebugUnlockQuestsRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/debug/unlockQuests", HttpMethod.POST, authrized: true, HostType.Application);
}

public sealed class DebugUnlockQuestsResponse
{
}
