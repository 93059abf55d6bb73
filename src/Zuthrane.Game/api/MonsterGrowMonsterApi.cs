/*
 * Spreads a growth answer over three caches before the base handler runs: master rows, the
 * player's own records and the outcome for the monster box. The skill level outcome is written on
 * each success, so the previous growth's list cannot linger.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<MonsterGrowMonsterRequest>]
public sealed class MonsterGrowMonsterApi : ApiBase<MonsterGrowMonsterRequest, MonsterGrowMonsterResponse>
{
    protected override void OnSuccess(MonsterGrowMonsterResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (response.materialMonsterList is { } materialMonsterList)
        {
            // These are master rows; the player's grown monster arrives separately as userMonster.
            cache.Master.UpdateMonsters(materialMonsterList);
        }

        if (response.monsterLevels is { } monsterLevels)
        {
            cache.Master.UpdateMonsterLevel(monsterLevels);
        }

        if (Has(response.user))
        {
            cache.User.UpdateUser(response.user);
        }

        // A missing list means no skill level rose.
        cache.MonsterBoxDataCache.UpdateSkillLevelSuccess(response.skillLevelSuccess ?? []);

        if (Has(response.userMonster))
        {
            cache.User.UpdateUserMonsters([response.userMonster]);
        }

        base.OnSuccess(response);
    }
}
