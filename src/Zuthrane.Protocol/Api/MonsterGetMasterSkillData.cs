/*
 * Describes a GET that takes an int monsterId, not a 64-bit userMonsterId, and answers with skill
 * records only.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class MonsterGetMasterSkillDataRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/monster/getMasterSkillData", HttpMethod.GET, authrized: true, HostType.Application);

    public int monsterId;
}

public sealed class MonsterGetMasterSkillDataResponse
{
    public SkillModel[]? skills;
}
