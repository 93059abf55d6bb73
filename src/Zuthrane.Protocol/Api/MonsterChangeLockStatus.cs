using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of POST "/monster/changeLockStatus".
// userMonsterId carries a 64-bit id, as the server keeps it.
public sealed class MonsterChangeLockStatusRequest : ApiRequest
{
    public long userMonsterId;
}

public sealed class MonsterChangeLockStatusResponse
{
    public UserMonsterModel? userMonster;
}
