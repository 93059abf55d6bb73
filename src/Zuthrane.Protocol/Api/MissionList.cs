/*
 * Describes a paged mission query, where the GET names a page and a type.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class MissionListRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/mission/list", HttpMethod.GET, authrized: true, HostType.Application);

    public int pageNum;
    public int type;
}

public sealed class MissionListResponse
{
    public UserMissionModel[]? userMissions;
    public MissionModel[]? missions;
    public int pageNum;
    /// <summary>
    /// Named maxPage here but maxPageNum in MissionReceiveRewardResponse.
    /// </summary>
    public int maxPage;
}
