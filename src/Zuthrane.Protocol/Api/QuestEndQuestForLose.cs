using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of POST "/quest/endQuestForLose".
public sealed class QuestEndQuestForLoseRequest : ApiRequest
{
    public int questId;
}

public sealed class QuestEndQuestForLoseResponse
{
    public UserModel? user;
}
