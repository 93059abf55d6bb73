using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of GET "/worldTree/world-treeList".
public sealed class WorldTreeListRequest : ApiRequest
{
}

public sealed class WorldTreeListResponse
{
    public UserWorldTreeModel[]? UserWorldTrees;
}
