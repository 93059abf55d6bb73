using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of GET "/monster/getGrowInfo".
public sealed class MonsterGetGrowInfoRequest : ApiRequest
{
}

public sealed class MonsterGetGrowInfoResponse
{
    public int needExpPerLevel;
    public MonsterGrowInfoModel[]? monsterGrowInfoList;
    public MonsterLevelModel[]? monsterLevels;
    public MonsterNatureModel[]? monsterNatures;
    public LimitOverModel[]? limitOvers;
}
