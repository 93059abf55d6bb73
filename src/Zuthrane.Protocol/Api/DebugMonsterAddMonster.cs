using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class DebugMonsterAddMonsterRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/debug/monster/addMonster", HttpMethod.POST, authrized: true, HostType.Application);

    public int amount;
}

public sealed class DebugMonsterAddMonsterResponse
{
    public UserMonsterModel[]? userMonsters;
}
