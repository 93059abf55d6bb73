using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of GET "/user/monsterList".
public sealed class UserMonsterListRequest : ApiRequest
{
    public int pageNum;
    public int sortType;
    public bool makeIsNewFalse;
}

public sealed class UserMonsterListResponse
{
    public UserMonsterModel[]? userMonsters;
    public MonsterModel[]? monsters;
    public int currentPageNum;
    public int maxPageNum;
    public SkillLevelModel[]? skillLevels;
}
