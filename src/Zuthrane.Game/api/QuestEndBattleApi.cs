/*
 * Replaces the cached quest progress with the one sent at the end of a battle, before the base
 * handler runs. An answer without progress keeps the current record.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<QuestEndBattleRequest>]
public sealed class QuestEndBattleApi : ApiBase<QuestEndBattleRequest, QuestEndBattleResponse>
{
    protected override void OnSuccess(QuestEndBattleResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (Has(response.userQuestProgress))
        {
            cache.Quest.UpdateCurrentUserQuestProgress(response.userQuestProgress);
        }

        base.OnSuccess(response);
    }
}
