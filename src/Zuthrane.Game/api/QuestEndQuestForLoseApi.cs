/*
 * Updates the cached player record after a lost quest, then runs the base handler; unlike
 * QuestEndQuestApi, it takes over no monsters, items or hatch results.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<QuestEndQuestForLoseRequest>]
public sealed class QuestEndQuestForLoseApi : ApiBase<QuestEndQuestForLoseRequest, QuestEndQuestForLoseResponse>
{
    protected override void OnSuccess(QuestEndQuestForLoseResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (Has(response.user))
        {
            cache.User.UpdateUser(response.user);
        }

        base.OnSuccess(response);
    }
}
