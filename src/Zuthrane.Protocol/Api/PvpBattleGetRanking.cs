using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of GET "/pvpBattle/getRanking".
public sealed class PvpBattleGetRankingRequest : ApiRequest
{
    public int pvpBattleSeasonId;
    public int pageNum;
    public bool isOwn;
}

public sealed class PvpBattleGetRankingResponse
{
    public RankingModel[]? rankingList;
    public int pageNum;
}
