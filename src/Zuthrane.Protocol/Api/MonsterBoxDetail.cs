using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of GET "/monster/getMonsterBoxDetail".
public sealed class MonsterBoxDetailRequest : ApiRequest
{
    public int monsterId;
}

public sealed class MonsterBoxDetailResponse
{
    public SkillModel[]? skills;
    public int totalCount;
    public LimitOverModel? limitOver;
}
