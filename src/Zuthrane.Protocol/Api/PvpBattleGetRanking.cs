/*
 * Describes a paged GET of one season's ranking; the highest page number is not here but in
 * PvpBattleGetRankingInfoResponse.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class PvpBattleGetRankingRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/pvpBattle/getRanking", HttpMethod.GET, authrized: true, HostType.Application);

    public int pvpBattleSeasonId;
    public int pageNum;
    public bool isOwn;
}

public sealed class PvpBattleGetRankingResponse
{
    public RankingModel[]? rankingList;
    public int pageNum;
}
