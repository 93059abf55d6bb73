/*
 * Describes the GET that gives a season's record and maxPageNum, the upper bound for pages asked
 * for through PvpBattleGetRankingRequest.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class PvpBattleGetRankingInfoRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/pvpBattle/getRankingInfo", HttpMethod.GET, authrized: true, HostType.Application);

    public int pvpBattleSeasonId;
}

public sealed class PvpBattleGetRankingInfoResponse
{
    public ActivePvpBattleSeasonModel? pvpBattleSeason;
    public int maxPageNum;
    public MonsterModel[]? monsters;
}
