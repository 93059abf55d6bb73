/*
 * Ends the current wave of a quest; a wave not yet started is answered with QuestOutOfOrder
 * (16006).
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class QuestEndBattleRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/quest/endBattle", HttpMethod.POST, authrized: true, HostType.Application);

    public int questId;
}

public sealed class QuestEndBattleResponse
{
    public UserQuestProgressModel? userQuestProgress;
}
