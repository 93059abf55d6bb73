using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of GET "/quest/list".
public sealed class QuestListRequest : ApiRequest
{
    public int dungeonId;
}

public sealed class QuestListResponse
{
    public UserQuestModel[]? userQuests;
    public QuestModel[]? quests;
}
