using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// userMonsterId carries a 64-bit id, as the server keeps it.
public sealed class MonsterChangeLockStatusRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/monster/changeLockStatus", HttpMethod.POST, authrized: true, HostType.Application);

    public long userMonsterId;
}

public sealed class MonsterChangeLockStatusResponse
{
    public UserMonsterModel? userMonster;
}
