namespace Zuthrane.Protocol.Api;

public sealed class DebugAddMonsterRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/debug/addMonster", HttpMethod.POST, authrized: true, HostType.Application);

    public int monsterId;
    public int level;
    public int amount;
}

public sealed class DebugAddMonsterResponse
{
}
