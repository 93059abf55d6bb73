/*
 * Describes claiming one mission's reward, answered with mission records, page numbers and the
 * player's record.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class MissionReceiveRewardRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/mission/receiveReward", HttpMethod.POST, authrized: true, HostType.Application);

    /// <summary>
    /// An incomplete mission is answered with MissionNotComplete, a second claim with
    /// MissionRewardReceived.
    /// </summary>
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
