using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class DungeonActiveListRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/dungeon/activeList", HttpMethod.POST, authrized: true, HostType.Application);

    public DungeonType type;
}

public sealed class DungeonActiveListResponse
{
    public DungeonModel[]? dungeons;
    public UserDungeonModel[]? userDungeons;
}
