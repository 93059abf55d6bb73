namespace Zuthrane.Protocol.Api;

// Records of POST "/monster/convert-monster".
public sealed class MonsterConvertMonsterRequest : ApiRequest
{
    public long UserMonsterId;
}

public sealed class MonsterConvertMonsterResponse
{
    public int Gold;
}
