using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of POST "/quest/endBattle".
public sealed class QuestEndBattleRequest : ApiRequest
{
    public int questId;
}

public sealed class QuestEndBattleResponse
{
    public UserQuestProgressModel? userQuestProgress;
}
