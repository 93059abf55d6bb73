using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<DebugGetAllMasterBattleRequest>]
public sealed class DebugGetAllMasterBattleApi : ApiBase<DebugGetAllMasterBattleRequest, DebugGetAllMasterBattleResponse>
{
    protected override void OnSuccess(DebugGetAllMasterBattleResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (response.eggs is { } eggs)
        {
            cache.Master.UpdateEggs(eggs);
        }

        if (response.monsters is { } monsters)
        {
            cache.Master.UpdateMonsters(monsters);
        }

        if (response.formations is { } formations)
        {
            cache.Master.UpdateFormations(formations);
        }

        if (response.formationLevels is { } formationLevels)
        {
            cache.Master.UpdateFormationLevels(formationLevels);
        }

        if (response.skills is { } skills)
        {
            cache.Master.UpdateSkills(skills);
        }

        if (response.effects is { } effects)
        {
            cache.Master.UpdateEffects(effects);
        }

        if (response.monsterLevels is { } monsterLevels)
        {
            cache.Master.UpdateMonsterLevel(monsterLevels);
        }

        base.OnSuccess(response);
    }
}
