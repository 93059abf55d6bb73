/*
 * Loads formation levels into the master cache and the player's formations into the user cache
 * when a quest is rejoined. The run's progress is not stored here but in QuestGetRejoinInfoApi.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<QuestRejoinRequest>]
public sealed class QuestRejoinApi : ApiBase<QuestRejoinRequest, QuestRejoinResponse>
{
    protected override void OnSuccess(QuestRejoinResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (response.formationLevels is { } formationLevels)
        {
            cache.Master.UpdateFormationLevels(formationLevels);
        }

        if (response.userFormations is { } userFormations)
        {
            cache.User.UpdateUserFormations(userFormations);
        }

        base.OnSuccess(response);
    }
}
