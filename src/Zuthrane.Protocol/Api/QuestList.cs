/*
 * Describes a GET for one dungeon's quests; a dungeonId that names none is answered with
 * QuestNotFound (16002).
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class QuestListRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/quest/list", HttpMethod.GET, authrized: true, HostType.Application);

    public int dungeonId;
}

public sealed class QuestListResponse
{
    public UserQuestModel[]? userQuests;
    public QuestModel[]? quests;
}
