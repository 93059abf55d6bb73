using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of POST "/debug/monster/addMonster".
public sealed class DebugMonsterAddMonsterRequest : ApiRequest
{
    public int amount;
}

public sealed class DebugMonsterAddMonsterResponse
{
    public UserMonsterModel[]? userMonsters;
}
