/*
 * Carries the outcome of a formation level-up attempt into the shared caches: level rows go to the
 * master data, the user and the formation to the player's data. Parts missing from the answer
 * change nothing.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<FormationTryToLevelUpRequest>]
public sealed class FormationTryToLevelUpApi : ApiBase<FormationTryToLevelUpRequest, FormationTryToLevelUpResponse>
{
    protected override void OnSuccess(FormationTryToLevelUpResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (response.formationLevelMap is { } formationLevelMap)
        {
            cache.Master.UpdateFormationLevels(formationLevelMap);
        }

        if (Has(response.user))
        {
            cache.User.UpdateUser(response.user);
        }

        if (Has(response.userFormation))
        {
            // The update takes a collection, so the single formation is wrapped in one.
            cache.User.UpdateUserFormations([response.userFormation]);
        }

        base.OnSuccess(response);
    }
}
