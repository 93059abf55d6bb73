using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of GET "/monster/bookList".
public sealed class MonsterBookListRequest : ApiRequest
{
}

public sealed class MonsterBookListResponse
{
    public UserMonsterBookModel[]? userMonsterBooks;
    public MonsterModel[]? allMonsters;
    public int maxMonsterCount;
    public int hasMonsterCount;
}
