/*
 * Prepares a quest battle: the progress sent replaces the one in the quest cache, and monsters,
 * skills and effects go to the master cache. The base handler runs after that, and a missing block
 * leaves its cached data unchanged.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<QuestStartBattleRequest>]
public sealed class QuestStartBattleApi : ApiBase<QuestStartBattleRequest, QuestStartBattleResponse>
{
    protected override void OnSuccess(QuestStartBattleResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (Has(response.userQuestProgress))
        {
            cache.Quest.UpdateCurrentUserQuestProgress(response.userQuestProgress);
        }

        if (response.monsters is { } monsters)
        {
            cache.Master.UpdateMonsters(monsters);
        }

        if (response.skills is { } skills)
        {
            cache.Master.UpdateSkills(skills);
        }

        if (response.effects is { } effects)
        {
            cache.Master.UpdateEffects(effects);
        }

        base.OnSuccess(response);
    }
}
