/*
 * Merges the listed quests and the player's quest records into the quest cache, both keyed by id,
 * before the base handler runs; a null list leaves its part alone.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<QuestListRequest>]
public sealed class QuestListApi : ApiBase<QuestListRequest, QuestListResponse>
{
    protected override void OnSuccess(QuestListResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (response.quests is { } quests)
        {
            cache.Quest.UpdateQuests(quests);
        }

        if (response.userQuests is { } userQuests)
        {
            cache.Quest.UpdateUserQuest(userQuests);
        }

        base.OnSuccess(response);
    }
}
