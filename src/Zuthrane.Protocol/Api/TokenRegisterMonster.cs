using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of POST "/token/registerMonster".
public sealed class TokenRegisterMonsterRequest : ApiRequest
{
    public long UserMonsterId;
}

public sealed class TokenRegisterMonsterResponse
{
    public long UserMonsterId;
    public UserMonsterModel? UserMonster;
    public string? TokenAddress;
}
