/*
 * Describes a GET by int monsterId, answered with skills, a count and one limit-over record; an
 * unset count reads as 0, the others as null.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class MonsterBoxDetailRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/monster/getMonsterBoxDetail", HttpMethod.GET, authrized: true, HostType.Application);

    public int monsterId;
}

public sealed class MonsterBoxDetailResponse
{
    public SkillModel[]? skills;
    public int totalCount;
    public LimitOverModel? limitOver;
}
