namespace Zuthrane.Protocol.Api;

// Records of POST "/token/registerMonster".
public sealed class TokenSaveMonsterRequest : ApiRequest
{
    public long UserMonsterId;
}

public sealed class TokenSaveMonsterResponse
{
}
