using Zuthrane.Protocol.Api;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/dungeon/activeList", HttpMethod.POST, true, HostType.Application)]
public sealed class DungeonActiveListApi : ApiBase<DungeonActiveListRequest, DungeonActiveListResponse>
{
}
