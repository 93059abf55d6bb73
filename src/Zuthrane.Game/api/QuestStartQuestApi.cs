/*
 * Records the start of a quest: wave count and progress go to the quest cache, then the player's
 * record is updated, and the base handler runs last.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<QuestStartQuestRequest>]
public sealed class QuestStartQuestApi : ApiBase<QuestStartQuestRequest, QuestStartQuestResponse>
{
    protected override void OnSuccess(QuestStartQuestResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (Has(response.userQuestProgress))
        {
            // The quest cache keeps the wave count apart from the progress record, so both are
            // set.
            cache.Quest.UpdateCurrentWaveCount(response.userQuestProgress.currentWaveNum);
            cache.Quest.UpdateCurrentUserQuestProgress(response.userQuestProgress);
        }

        if (Has(response.user))
        {
            cache.User.UpdateUser(response.user);
        }

        base.OnSuccess(response);
    }
}
