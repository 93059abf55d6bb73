using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of GET "/monster/detail".
public sealed class MonsterBookDetailRequest : ApiRequest
{
    public int monsterId;
}

public sealed class MonsterBookDetailResponse
{
    public UserMonsterBookModel? userMonsterBook;
    public MonsterModel? monster;
    public SkillModel[]? skills;
    public SkillLevelModel[]? skillLevels;
    public MonsterStatusRaritiesModel? monsterStatusRarity;
}
