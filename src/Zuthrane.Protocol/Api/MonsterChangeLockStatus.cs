using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// userMonsterId carries a 64-bit id, as the server keeps it.
public sealed class MonsterChangeLockStatusRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/monster/changeLockStatus", HttpMethod.POST, authrized: true, HostType.Application);

    public long userMonsterId;

    // The lock wanted; absent, the server turns the lock over. A resent or doubled request that names the state
    // leaves the monster as wanted, where two toggles would undo each other.
    public bool? isLock;
}

public sealed class MonsterChangeLockStatusResponse
{
    public UserMonsterModel? userMonster;
}
