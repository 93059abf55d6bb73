using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of GET "/monster/materialMonsterList".
public sealed class MonsterMaterialMonsterListRequest : ApiRequest
{
    public long targetMonsterId;
    public int pageNum;
}

public sealed class MonsterMaterialMonsterListResponse
{
    public UserMonsterModel[]? userMonsters;
    public MonsterModel[]? monsters;
    public int currentPageNum;
    public int maxPageNum;
}
