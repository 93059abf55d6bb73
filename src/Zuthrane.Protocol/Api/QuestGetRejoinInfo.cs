using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of GET "/quest/getRejoinInfo".
// userId carries a 64-bit id, as the server keeps it.
public sealed class QuestGetRejoinInfoRequest : ApiRequest
{
    public long userId;
}

public sealed class QuestGetRejoinInfoResponse
{
    public bool isExists;
    public UserQuestProgressModel? userQuestProgress;
    public QuestModel? quest;
}
