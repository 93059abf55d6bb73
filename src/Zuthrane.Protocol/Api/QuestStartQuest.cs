using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of POST "/quest/startQuest".
public sealed class QuestStartQuestRequest : ApiRequest
{
    public int questId;
    public int userMonsterPartyId;
}

public sealed class QuestStartQuestResponse
{
    public UserQuestProgressModel? userQuestProgress;
    public int questWaveCount;
    public UserModel? user;
}
