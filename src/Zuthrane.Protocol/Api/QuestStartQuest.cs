/*
 * Starts a quest with a chosen party and answers with its progress and wave count.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class QuestStartQuestRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/quest/startQuest", HttpMethod.POST, authrized: true, HostType.Application);

    /// <summary>
    /// A start while another quest is under way is answered with QuestInProgress (16005).
    /// </summary>
    public int questId;
    public int userMonsterPartyId;
}

public sealed class QuestStartQuestResponse
{
    public UserQuestProgressModel? userQuestProgress;
    public int questWaveCount;
    public UserModel? user;
}
