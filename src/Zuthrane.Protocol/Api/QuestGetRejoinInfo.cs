using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// userId carries a 64-bit id, as the server keeps it.
public sealed class QuestGetRejoinInfoRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/quest/getRejoinInfo", HttpMethod.GET, authrized: true, HostType.Application);

    public long userId;
}

public sealed class QuestGetRejoinInfoResponse
{
    public bool isExists;
    public UserQuestProgressModel? userQuestProgress;
    public QuestModel? quest;
}
