using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of GET "/monster/getMasterSkillData".
public sealed class MonsterGetMasterSkillDataRequest : ApiRequest
{
    public int monsterId;
}

public sealed class MonsterGetMasterSkillDataResponse
{
    public SkillModel[]? skills;
}
