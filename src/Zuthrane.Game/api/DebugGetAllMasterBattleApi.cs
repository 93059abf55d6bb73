/*
 * Brings the battle master tables of a debug answer into the shared master cache. OnSuccess hands
 * that cache to UpdateMaster, which passes on one table after another, and then runs the base
 * handling. UpdateMaster receives its cache as an argument, so it can also fill one other than the
 * shared instance.
 */
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Api;

[ApiPath<DebugGetAllMasterBattleRequest>]
public sealed class DebugGetAllMasterBattleApi : ApiBase<DebugGetAllMasterBattleRequest, DebugGetAllMasterBattleResponse>
{
    /// <summary>Merges the battle master tables of an answer into <paramref name="master"/>, each when present.</summary>
    internal static void UpdateMaster(MasterDataCache master, DebugGetAllMasterBattleResponse response)
    {
        // A null table skips its update and leaves the cached one alone; an empty, non-null table
        // is still passed on.
        if (response.eggs is { } eggs)
        {
            master.UpdateEggs(eggs);
        }

        if (response.monsters is { } monsters)
        {
            master.UpdateMonsters(monsters);
        }

        if (response.formations is { } formations)
        {
            master.UpdateFormations(formations);
        }

        if (response.formationLevels is { } formationLevels)
        {
            master.UpdateFormationLevels(formationLevels);
        }

        if (response.skills is { } skills)
        {
            master.UpdateSkills(skills);
        }

        if (response.effects is { } effects)
        {
            master.UpdateEffects(effects);
        }

        if (response.monsterLevels is { } monsterLevels)
        {
            master.UpdateMonsterLevel(monsterLevels);
        }
    }

    protected override void OnSuccess(DebugGetAllMasterBattleResponse response)
    {
        // Merging comes first, so anything the base step sets off already finds the new tables.
        UpdateMaster(ApiDataCache.Instance.Master, response);
        base.OnSuccess(response);
    }
}
