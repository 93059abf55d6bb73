using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of GET "/mission/list".
public sealed class MissionListRequest : ApiRequest
{
    public int pageNum;
    public int type;
}

public sealed class MissionListResponse
{
    public UserMissionModel[]? userMissions;
    public MissionModel[]? missions;
    public int pageNum;
    public int maxPage;
}
