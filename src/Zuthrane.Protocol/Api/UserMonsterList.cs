/*
 * Declares the authorized GET call that reads the user's monsters by page and sort type, with the
 * matching page counters in the answer.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class UserMonsterListRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/user/monsterList", HttpMethod.GET, authrized: true, HostType.Application);

    public int pageNum;
    public int sortType;
    /// <summary>
    /// False unless set, so a plain listing does not ask for the flag change.
    /// </summary>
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
