using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of POST "/egg/incubate".
public sealed class EggIncubateRequest : ApiRequest
{
    public long userMonsterIncubatorId;
}

public sealed class EggIncubateResponse
{
    public UserMonsterModel? userMonster;
    public MonsterModel? monster;
    public UserMonsterIncubator? userMonsterIncubatorId;
}
