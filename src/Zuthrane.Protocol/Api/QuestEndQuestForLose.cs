/*
 * Closes a lost quest; unlike QuestEndQuestResponse, the answer has no reward fields, just the
 * player's record.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class QuestEndQuestForLoseRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/quest/endQuestForLose", HttpMethod.POST, authrized: true, HostType.Application);

    public int questId;
}

public sealed class QuestEndQuestForLoseResponse
{
    public UserModel? user;
}
