/*
 * Pairs request and response types; success runs the base handling alone.
 */
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Api;

[ApiPath<WorldTreeListRequest>]
public sealed class WorldTreeListApi : ApiBase<WorldTreeListRequest, WorldTreeListResponse>
{
}
