using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of GET "/pvpBattle/getRankingInfo".
public sealed class PvpBattleGetRankingInfoRequest : ApiRequest
{
    public int pvpBattleSeasonId;
}

public sealed class PvpBattleGetRankingInfoResponse
{
    public ActivePvpBattleSeasonModel? pvpBattleSeason;
    public int maxPageNum;
    public MonsterModel[]? monsters;
}
