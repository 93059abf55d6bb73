/*
 * Declares the authorized GET call that lists the user's world trees, with no request fields to
 * narrow it.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class WorldTreeListRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/worldTree/world-treeList", HttpMethod.GET, authrized: true, HostType.Application);
}

public sealed class WorldTreeListResponse
{
    public UserWorldTreeModel[]? UserWorldTrees;
}
