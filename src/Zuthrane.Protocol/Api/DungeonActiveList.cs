using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of POST "/dungeon/activeList".
public sealed class DungeonActiveListRequest : ApiRequest
{
    public DungeonType type;
}

public sealed class DungeonActiveListResponse
{
    public DungeonModel[]? dungeons;
    public UserDungeonModel[]? userDungeons;
}
