using Zuthrane.Protocol.Api;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/worldTree/world-treeList", HttpMethod.GET, true, HostType.Application)]
public sealed class WorldTreeListApi : ApiBase<WorldTreeListRequest, WorldTreeListResponse>
{
}
