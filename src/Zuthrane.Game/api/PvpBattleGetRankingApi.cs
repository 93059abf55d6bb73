/*
 * Ties the ranking request to its response and adds no cache step.
 */
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Api;

[ApiPath<PvpBattleGetRankingRequest>]
public sealed class PvpBattleGetRankingApi : ApiBase<PvpBattleGetRankingRequest, PvpBattleGetRankingResponse>
{
}
