/*
 * Describes a GET without fields of its own, answered with the player's book entries, the monster
 * records and two counts.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class MonsterBookListRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/monster/bookList", HttpMethod.GET, authrized: true, HostType.Application);
}

public sealed class MonsterBookListResponse
{
    public UserMonsterBookModel[]? userMonsterBooks;
    public MonsterModel[]? allMonsters;
    public int maxMonsterCount;
    public int hasMonsterCount;
}
