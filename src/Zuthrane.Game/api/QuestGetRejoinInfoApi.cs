/*
 * Restores an unfinished quest run from the server's answer by putting its wave, party, quest and
 * progress back into the quest cache.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<QuestGetRejoinInfoRequest>]
public sealed class QuestGetRejoinInfoApi : ApiBase<QuestGetRejoinInfoRequest, QuestGetRejoinInfoResponse>
{
    protected override void OnSuccess(QuestGetRejoinInfoResponse response)
    {
        var cache = ApiDataCache.Instance;
        // With no run to rejoin the quest cache stays untouched, but the base handler must still
        // run, hence its call before the early return.
        if (!response.isExists || !Has(response.userQuestProgress))
        {
            base.OnSuccess(response);
            return;
        }

        var progress = response.userQuestProgress;
        // These three values have cache fields of their own, which storing the progress record
        // does not fill.
        cache.Quest.UpdateCurrentWaveCount(progress.currentWaveNum);
        cache.Quest.UpdateSelectedMosnterPartyId(progress.userMonsterPartyId);
        cache.Quest.UpdateSelectedQuestId(progress.questId);
        if (Has(response.quest))
        {
            cache.Quest.UpdateQuest(response.quest);
        }

        cache.Quest.UpdateCurrentUserQuestProgress(progress);

        base.OnSuccess(response);
    }
}
