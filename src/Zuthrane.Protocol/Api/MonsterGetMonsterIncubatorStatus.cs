namespace Zuthrane.Protocol.Api;

// Records of GET "/monster/get-monster-grow-info".
public sealed class MonsterGetMonsterIncubatorStatusRequest : ApiRequest
{
    public long UserMonsterId;
}

public sealed class MonsterGetMonsterIncubatorStatusResponse
{
}
