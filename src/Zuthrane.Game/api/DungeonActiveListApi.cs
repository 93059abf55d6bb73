/*
 * Ties DungeonActiveListRequest to its response type; all behaviour comes from ApiBase.
 */
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Api;

[ApiPath<DungeonActiveListRequest>]
public sealed class DungeonActiveListApi : ApiBase<DungeonActiveListRequest, DungeonActiveListResponse>
{
}
