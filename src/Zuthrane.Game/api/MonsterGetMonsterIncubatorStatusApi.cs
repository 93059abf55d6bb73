/*
 * Ties the incubator status types to ApiBase; the answer changes no cache here.
 */
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Api;

[ApiPath<MonsterGetMonsterIncubatorStatusRequest>]
public sealed class MonsterGetMonsterIncubatorStatusApi : ApiBase<MonsterGetMonsterIncubatorStatusRequest, MonsterGetMonsterIncubatorStatusResponse>
{
}
