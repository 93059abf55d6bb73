using Zuthrane.Protocol.Api;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/pvpBattle/getRanking", HttpMethod.GET, true, HostType.Application)]
public sealed class PvpBattleGetRankingApi : ApiBase<PvpBattleGetRankingRequest, PvpBattleGetRankingResponse>
{
}
