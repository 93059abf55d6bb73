namespace Zuthrane.Protocol.Api;

// Records of POST "/debug/addMonster".
public sealed class DebugAddMonsterRequest : ApiRequest
{
    public int monsterId;
    public int level;
    public int amount;
}

public sealed class DebugAddMonsterResponse
{
}
