using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of POST "/mission/receiveReward".
public sealed class MissionReceiveRewardRequest : ApiRequest
{
    public long userMissionId;
    public int pageNum;
}

public sealed class MissionReceiveRewardResponse
{
    public UserMissionModel[]? userMissions;
    public MissionModel[]? missions;
    public int pageNum;
    public int maxPageNum;
    public UserModel? user;
}
