/*
 * Describes a paged GET for the monsters that can serve as materials for one target.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class MonsterMaterialMonsterListRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/monster/materialMonsterList", HttpMethod.GET, authrized: true, HostType.Application);

    public long targetMonsterId;
    public int pageNum;
}

public sealed class MonsterMaterialMonsterListResponse
{
    public UserMonsterModel[]? userMonsters;
    public MonsterModel[]? monsters;
    /// <summary>
    /// The answer calls the page currentPageNum, while the request calls it pageNum.
    /// </summary>
    public int currentPageNum;
    public int maxPageNum;
}
