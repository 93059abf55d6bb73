/*
 * Fetches the growth data in one GET without fields of its own: levels, natures, limit-overs and
 * the experience needed per level.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class MonsterGetGrowInfoRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/monster/getGrowInfo", HttpMethod.GET, authrized: true, HostType.Application);
}

public sealed class MonsterGetGrowInfoResponse
{
    public int needExpPerLevel;
    public MonsterGrowInfoModel[]? monsterGrowInfoList;
    public MonsterLevelModel[]? monsterLevels;
    public MonsterNatureModel[]? monsterNatures;
    public LimitOverModel[]? limitOvers;
}
