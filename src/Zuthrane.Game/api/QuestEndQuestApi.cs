/*
 * Applies the result of a finished quest to the caches: master data first, then the player's
 * record, changed monsters and items, then the hatch results. The base handler runs last.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<QuestEndQuestRequest>]
public sealed class QuestEndQuestApi : ApiBase<QuestEndQuestRequest, QuestEndQuestResponse>
{
    protected override void OnSuccess(QuestEndQuestResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (response.monsterLevels is { } monsterLevels)
        {
            cache.Master.UpdateMonsterLevel(monsterLevels);
        }

        CacheSteps.MasterDataList(cache, response.masterDataList);

        if (Has(response.user))
        {
            cache.User.UpdateUser(response.user);
        }

        // The container is checked once and then each list by itself, so an answer can change
        // items without monsters or the reverse.
        if (Has(response.changedUserDataList))
        {
            if (response.changedUserDataList.userMonsters is { } changedMonsters)
            {
                cache.User.UpdateUserMonsters(changedMonsters);
            }

            // A used-up item comes with amount 0, and UpdateUserItems then removes the cached one.
            if (response.changedUserDataList.userItems is { } changedItems)
            {
                cache.User.UpdateUserItems(changedItems);
            }
        }

        CacheSteps.HatchedMonsters(cache, response.hatchResults);

        base.OnSuccess(response);
    }
}
