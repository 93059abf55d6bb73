/*
 * Spreads a gacha detail answer over two shared caches before the base success handling runs. The
 * gacha itself goes to GachaDataCache, while prices, monsters, skills, items and status rarities
 * go to the master data. Each part is tested on its own, so a partial answer updates what it
 * carries.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<GachaDetailRequest>]
public sealed class GachaDetailApi : ApiBase<GachaDetailRequest, GachaDetailResponse>
{
    protected override void OnSuccess(GachaDetailResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (Has(response.gacha))
        {
            // Copies into the one GachaModel the cache keeps, so references to it stay valid;
            // UpdateGacha repeats the presence test itself.
            cache.GachaDataCache.UpdateGacha(response.gacha);
        }

        if (response.gachaPrices is { } gachaPrices)
        {
            cache.Master.UpdateGachaPrices(gachaPrices);
        }

        if (response.monsters is { } monsters)
        {
            cache.Master.UpdateMonsters(monsters);
        }

        if (response.skills is { } skills)
        {
            cache.Master.UpdateSkills(skills);
        }

        if (response.skillLevels is { } skillLevels)
        {
            cache.Master.UpdateSkillLevels(skillLevels);
        }

        if (response.items is { } items)
        {
            cache.Master.UpdateItems(items);
        }

        if (response.monsterStatusRarities is { } monsterStatusRarities)
        {
            cache.Master.UpdateMonsterStatusRarities(monsterStatusRarities);
        }

        base.OnSuccess(response);
    }
}
