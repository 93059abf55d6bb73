/*
 * Ties EggGetMonsterIncubatorStatusRequest to its response type; all behaviour comes from ApiBase.
 */
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Api;

[ApiPath<EggGetMonsterIncubatorStatusRequest>]
public sealed class EggGetMonsterIncubatorStatusApi : ApiBase<EggGetMonsterIncubatorStatusRequest, EggGetMonsterIncubatorStatusResponse>
{
}
